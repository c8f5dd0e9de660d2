using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The wood-carrying marker: a trailer of logs to park at the sawmill.</summary>
public sealed class WoodCarryMissionScript : MissionMarker
{
    public const int CompletionReward = 3000;
    /// <summary>Index of the wood trailer in the scene controller's trailers.</summary>
    public const int TrailerIndex = 1;

    public int woodCarry_LevelNo;
    public SceneObject?[] woodlevels = [];

    public override string CountKey => ProgressKeys.WoodCarry;
    public override int Reward => CompletionReward;
    public override bool Retires => true;
    protected override bool SlowsTime => false;
    public override SceneObject?[] Levels => woodlevels;
    public override int LevelIndex { get => woodCarry_LevelNo; set => woodCarry_LevelNo = value; }
    protected override SceneObject? AcceptPanel => Hub?.woodCarryMissionPick_UI;

    public void WoodMissionAccept()
    {
        if (Gm is { } gm) gm.isGameCompleted = false;
        HidePanel();
        HideAllMarkers();
        StartLevel();
        TrailerHitch.PutBehindJeep(TrailerIndex, LevelStart);
    }

    public void WoodMissionCancel() => HidePanel();
}
