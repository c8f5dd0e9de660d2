using Platform.Core;

namespace Game.Freeplay;

/// <summary>The "drive into a marker" hint: shown only while the jeep is driven and no mission level is being played.</summary>
public sealed class MissionHint : Component
{
    /// <summary>What it shows and hides (a child, so this keeps running while it is hidden).</summary>
    public SceneObject? hint;

    protected override void OnLateFrame()
    {
        if (hint is null) return;
        bool playing = FreeModeScript.instance is { } hub
            && (AnyOn(hub.timeTrailMissionScript?.timeTrailLevels) || AnyOn(hub.woodCarryMissionScript?.woodlevels)
                || AnyOn(hub.rocksCarryMissionScript?.rocksLevel) || AnyOn(hub.stuntMissionScript?.stuntLevel));
        // The markers are for the jeep: on foot, in the boat or under the glider it has nothing to say.
        bool shown = !playing && DrivingScreens.Driving;
        if (hint.ActiveSelf != shown) hint.SetActive(shown);
    }

    static bool AnyOn(SceneObject?[]? levels)
    {
        if (levels is null) return false;
        foreach (var l in levels)
            if (l is not null && l.ActiveSelf) return true;
        return false;
    }
}
