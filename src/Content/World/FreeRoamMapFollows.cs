using Game.Freeplay;
using Platform.Core;
using Platform.UI.Map;

namespace Content.World;

/// <summary>
/// Points free roam's map arrow at whatever the player is now: the boat on the course, the
/// glider in the air, the walker on foot, else the jeep.
/// </summary>
public sealed class FreeRoamMapFollows : Component
{
    public Minimap? map;

    protected override void OnLateFrame()
    {
        if (map is null) return;
        var gm = GameManager.instance;
        var want = gm?.Jeep?.Transform;
        if (gm?.myPlayer is { ActiveInHierarchy: true } walker) want = walker.Transform;
        if (FreeModeScript.instance?.paraGalidingPalyer is { ActiveInHierarchy: true } glider) want = glider.Transform;
        if (DisableBoatScene.instance is { allGameObjectDisable.ActiveInHierarchy: true, Ship: { ActiveInHierarchy: true } ship }) want = ship.Transform;
        if (want is not null && map.Player != want) map.Player = want;
    }
}
