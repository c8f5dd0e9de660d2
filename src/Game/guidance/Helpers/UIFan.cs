using Platform.Core;

namespace Game.Guidance;

/// <summary>Spins its object about its z axis at 180 degrees a second.</summary>
public sealed class UIFan : Component
{
    protected override void OnFrame()
    {
        var e = Transform.LocalEulerAngles;
        e.Z = (e.Z + 180f * Clock.Delta) % 360f;
        Transform.LocalEulerAngles = e;
    }
}
