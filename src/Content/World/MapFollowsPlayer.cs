using Game.Freeplay;
using Game.Story;
using Platform.Core;
using Platform.UI.Map;

namespace Content.World;

/// <summary>
/// Points the story's map arrow at whatever the player is now: the boat during a race, the
/// walker on foot, else the jeep (which the story may swap for the garage's).
/// </summary>
public sealed class MapFollowsPlayer : Component
{
    public Minimap? map;

    /// <summary>The jeep the story drives now.</summary>
    public Transform? jeep;

    protected override void OnLateFrame()
    {
        if (map is null) return;
        var want = jeep;
        var walker = StoryManager.instance?.thirdPersonPlayer;
        if (walker is not null && walker.Object.ActiveInHierarchy) want = walker.Transform;
        if (DisableBoatScene.instance is { allGameObjectDisable.ActiveInHierarchy: true, Ship: { ActiveInHierarchy: true } ship }) want = ship.Transform;
        if (want is not null && map.Player != want) map.Player = want;
    }
}
