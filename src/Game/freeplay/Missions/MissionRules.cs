using Game.Story;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>Small moves the finish zones and outcome handlers share.</summary>
internal static class MissionRules
{
    public static void TakeControl(bool on)
    {
        if (GameManager.instance?.player is { } car) car.canControl = on;
    }

    public static PlayerScripts? JeepTriggers => GameManager.instance?.Jeep?.GetComponent<PlayerScripts>();

    /// <summary>Turns an object about the vertical to face the chase camera.</summary>
    public static void FaceCamera(SceneObject? obj)
    {
        var cam = GameManager.instance?.chase_Cam;
        if (obj is null || cam is null) return;
        var at = obj.Transform.Position;
        var from = cam.Transform.Position;
        from.Y = at.Y;
        if ((from - at).LengthSquared() > 1e-4f) obj.Transform.LookAt(at + (at - from));
    }
}
