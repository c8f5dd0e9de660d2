using System.Numerics;
using Game.Story;

namespace Game.Autopilot;

/// <summary>
/// What the story shows the player as the current goal: the arrow's target and its label.
/// Plain providers for <see cref="AutopilotStep.DriveTo"/> and friends.
/// </summary>
public static class StoryGoals
{
    /// <summary>Where the story's arrow points now, or null while it shows none.</summary>
    public static Vector3? ArrowTarget()
    {
        var arrow = Day1ScriptHolder.instance?.arrowcamera;
        if (arrow is null || !arrow.Enabled || arrow.target is not { } target || !target.Object) return null;
        return target.Position;
    }

    /// <summary>The arrow's label now ("Go to hotel"), or null.</summary>
    public static string? ArrowLabel() => Day1ScriptHolder.instance?.arrowText?.Value;

    /// <summary>The arrow's target while its label is <paramref name="label"/>, so a step drives to that goal only.</summary>
    public static Func<Vector3?> ArrowWhileLabelled(string label) => () => ArrowLabel() == label ? ArrowTarget() : null;
}
