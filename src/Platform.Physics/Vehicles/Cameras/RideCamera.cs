using Platform.Core;
using Platform.Rendering;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The camera of a ride (a boat on the lake): while its object is shown it is the one camera
/// that draws, the cameras that were drawing are switched off, and they come back when the
/// ride's camera goes. Put it beside a <see cref="Camera"/> and a follow component.
/// </summary>
public sealed class RideCamera : Component
{
    [NotCloned] readonly List<Camera> _paused = new();

    protected internal override void OnActivate()
    {
        _paused.Clear();
        var own = GetComponent<Camera>();
        for (int i = RenderRegistry.CameraCount - 1; i >= 0; i--)
        {
            var cam = RenderRegistry.GetCamera(i);
            if (cam == own || !cam.Enabled) continue;
            _paused.Add(cam);
        }
        foreach (var cam in _paused) cam.Enabled = false;
    }

    protected internal override void OnDeactivate()
    {
        foreach (var cam in _paused)
            if (cam) cam.Enabled = true;
        _paused.Clear();
    }
}
