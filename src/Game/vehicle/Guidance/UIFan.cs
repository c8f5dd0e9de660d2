using Platform.Core;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>Spins its object about the screen axis at 180 degrees a second (the dashboard fan).</summary>
public sealed class UIFan : Component
{
    protected override void OnFrame()
    {
        if (GetComponent<RectTransform>() is { } rect) rect.Rotation += 180f * Clock.Delta;
    }
}
