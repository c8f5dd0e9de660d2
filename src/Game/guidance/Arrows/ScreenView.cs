using Platform.Core;
using Platform.Rendering;

namespace Game.Guidance;

/// <summary>
/// Stands where the player's view is: after each frame it takes the pose of the full-screen
/// camera drawn last (the highest depth; of equals, the one drawn later). An arrow measuring from
/// it points the right way whether the walk, chase, boat or a cutscene camera is on screen.
/// </summary>
public sealed class ScreenView : Component
{
    protected override void OnLateFrame()
    {
        Camera? shown = null;
        for (int i = 0; i < RenderRegistry.CameraCount; i++)
        {
            var c = RenderRegistry.GetCamera(i);
            if (c.Viewport != ViewportRect.Full) continue;
            if (shown is null || c.Depth >= shown.Depth) shown = c;
        }
        if (shown is not null) Transform.SetPositionAndRotation(shown.Transform.Position, shown.Transform.Rotation);
    }
}
