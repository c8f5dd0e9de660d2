using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>Builds the time-trial route from its children, then the level's finish, when its level is switched on.</summary>
public sealed class GetCheckPoints : Component
{
    protected override void OnActivate()
    {
        var gm = GameManager.instance;
        if (gm is null) return;
        SceneObject? finish;
        if (GameConstants.gameMode == Mode.FreeMode)
            // The finish of the level being played: the stored count runs past the five levels.
            finish = FreeModeScript.instance?.timeTrailMissionScript?.CurrentFinish;
        else if (GameConstants.gameMode == Mode.Challange)
            finish = gm.levelNo >= 0 && gm.levelNo < gm.finishPoints.Length ? gm.finishPoints[gm.levelNo] : null;
        else
            return;
        for (int i = 0; i < Transform.ChildCount; i++) gm.cp.Add(Transform.GetChild(i).Object);
        if (finish is not null) gm.cp.Add(finish);
    }
}
