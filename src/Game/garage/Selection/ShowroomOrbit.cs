using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Garage;

/// <summary>
/// Moves the garage camera round the stand: slowly on its own, or by dragging with the pointer.
/// Starts at the angles of <see cref="MagnageCameras"/> (yaw <c>rotx</c>, pitch <c>roty</c>, degrees).
/// </summary>
public sealed class ShowroomOrbit : Component
{
    public MagnageCameras? cameras;
    public Vector3 target = new(0, 1.1f, 0);
    public float distance = 8.2f;
    /// <summary>Distance per roster index (metres), so a small jeep fills the view as a long one does; <see cref="distance"/> for the rest.</summary>
    public float[] distanceByJeep = [];
    /// <summary>Idle turn, degrees per second.</summary>
    public float idleSpeed = 6f;
    /// <summary>
    /// Metres the view pans sideways (positive: the stand moves to the right of the screen), so
    /// the jeep sits in the part of the screen the panels leave free.
    /// </summary>
    public float sideShift;
    /// <summary>Degrees per pixel of drag.</summary>
    public float dragSpeed = 0.25f;

    [NotCloned] float _yaw, _pitch, _distance;
    [NotCloned] bool _started;

    protected override void OnFirstFrame()
    {
        _yaw = cameras?.rotx ?? 150f;
        _pitch = cameras?.roty ?? 12f;
        _distance = WantedDistance();
        _started = true;
        Place();
    }

    protected override void OnLateFrame()
    {
        if (!_started) return;
        // A press that began on a button or slider belongs to the UI, not to the camera.
        bool dragging = cameras is { IsCamMove: true } && Input.GetMouseButton(MouseButton.Left) && !UiInput.PointerCaptured;
        if (dragging) _yaw += Input.MouseDelta.X * dragSpeed;
        else _yaw += idleSpeed * Clock.Delta;
        // Glide to the next jeep's distance rather than jump.
        _distance += (WantedDistance() - _distance) * MathF.Min(1f, Clock.UnscaledDelta * 5f);
        Place();
    }

    void Place()
    {
        var cam = cameras?.Cam1?.Transform ?? Transform;
        float yaw = _yaw * MathF.PI / 180f, pitch = Math.Clamp(_pitch, 2f, 60f) * MathF.PI / 180f;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * _distance;
        cam.Position = target + offset;
        cam.LookAt(target);
        // A pan, not a turn: the stand keeps its perspective and only moves across the screen.
        cam.Position -= cam.Right * sideShift;
    }

    float WantedDistance()
    {
        int i = Game.Shell.GameConstant.currentPreviewVehicle;
        return i >= 0 && i < distanceByJeep.Length ? distanceByJeep[i] : distance;
    }
}
