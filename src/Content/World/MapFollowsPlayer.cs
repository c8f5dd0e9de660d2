using Game.Freeplay;
using Game.Story;
using Platform.Core;
using Platform.UI.Map;

namespace Content.World;

/// <summary>
/// Points the map's arrow at whatever the player is now: the boat on a course or in a race, the
/// glider in the air, the walker on foot, else the jeep (in the story the one it drives now,
/// which it may swap for the garage's; in free roam the chosen one).
/// </summary>
public sealed class MapFollowsPlayer : Component
{
    public Minimap? map;

    /// <summary>The jeep the story drives now; free roam leaves it unset and its controller's jeep counts.</summary>
    public Transform? jeep;

    protected override void OnLateFrame()
    {
        if (map is null) return;
        var want = jeep ?? GameManager.instance?.Jeep?.Transform;
        var walker = StoryManager.instance?.thirdPersonPlayer?.Object ?? GameManager.instance?.myPlayer;
        if (walker is { ActiveInHierarchy: true }) want = walker.Transform;
        if (FreeModeScript.instance?.paraGalidingPalyer is { ActiveInHierarchy: true } glider) want = glider.Transform;
        if (DisableBoatScene.instance is { allGameObjectDisable.ActiveInHierarchy: true, Ship: { ActiveInHierarchy: true } ship }) want = ship.Transform;
        if (want is not null && map.Player != want) map.Player = want;
    }
}
