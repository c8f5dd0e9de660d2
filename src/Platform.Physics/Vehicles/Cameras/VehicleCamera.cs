using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The driving camera. Put it on the object carrying the view camera; it moves that object after
/// every per-frame update. Follows <see cref="playerCar"/> (or the active player vehicle) from
/// behind, from the bonnet or from above; the player can orbit it (right mouse drag, right stick
/// or the vehicle inputs' orbit values) and it swings back behind after a moment. A ray cast
/// from the car to the camera keeps it out of the terrain and walls. C cycles the modes.
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>The vehicle it follows; when empty it follows <see cref="VehicleSettings.activePlayerVehicle"/>.</summary>
    public VehicleController? playerCar;

    /// <summary>The view now.</summary>
    public VehicleCameraMode cameraMode = VehicleCameraMode.TPS;

    /// <summary>Distance behind the car in the chase view, metres.</summary>
    public float distance = 7f;

    /// <summary>Height above the car in the chase view, metres.</summary>
    public float height = 2.4f;

    /// <summary>Point on the car the camera looks at, metres above its origin.</summary>
    public float pivotHeight = 1.2f;

    /// <summary>How quickly the view swings round behind the car (per second).</summary>
    public float rotationDamping = 3.5f;

    /// <summary>How quickly the height follows (per second).</summary>
    public float heightDamping = 4f;

    /// <summary>Orbit speed, degrees per pixel of mouse drag.</summary>
    public float orbitSpeed = 0.3f;

    /// <summary>Orbit speed with the stick, degrees per second at full tilt.</summary>
    public float orbitStickSpeed = 140f;

    /// <summary>Seconds without orbit input before the camera returns behind the car.</summary>
    public float orbitReturnDelay = 2f;

    /// <summary>Pitch limits of the orbit, degrees.</summary>
    public float minOrbitPitch = -10f, maxOrbitPitch = 60f;

    /// <summary>Zoom limits of the chase distance, metres.</summary>
    public float minDistance = 4f, maxDistance = 14f;

    /// <summary>Height of the top view, metres.</summary>
    public float topHeight = 22f;

    /// <summary>Keeps the camera out of walls and ground with a ray cast.</summary>
    public bool collisionCheck = true;

    /// <summary>Wider view at speed: degrees added at top speed.</summary>
    public float speedFovBoost = 10f;

    /// <summary>Field of view at rest, degrees; 0 keeps the camera's own. The speed boost adds to it.</summary>
    public float fieldOfView;

    /// <summary>Flips the up-down look of the mouse and the stick.</summary>
    public bool invertLook;

    /// <summary>Called when any chase camera becomes active, so the player's camera settings reach it.</summary>
    public static Action<VehicleCamera>? activated;

    static VehicleCamera() => Hosting.Engine.OnReset(() => activated = null);

    [NotCloned] float _yaw, _orbitYaw, _orbitPitch, _idle, _height;
    [NotCloned] bool _placed;
    [NotCloned] Rendering.Camera? _camera;
    [NotCloned] float _baseFov;

    /// <summary>The vehicle followed this frame.</summary>
    public VehicleController? Target
    {
        get
        {
            // Destroyed vehicles count as missing (the component's == says so).
            if (playerCar != null) return playerCar;
            var player = VehicleSettings.activePlayerVehicle;
            return player != null ? player : null;
        }
    }

    /// <summary>Follows another vehicle; the camera jumps behind it.</summary>
    public void SetTarget(VehicleController? vehicle)
    {
        playerCar = vehicle;
        _placed = false;
    }

    /// <summary>Switches to a view (0 chase, 1 bonnet, 2 top; other numbers wrap).</summary>
    public void ChangeCamera(int mode)
    {
        int n = 3;
        cameraMode = (VehicleCameraMode)(((mode % n) + n) % n);
        _placed = false;
    }

    /// <summary>Next view.</summary>
    public void ChangeCamera() => ChangeCamera((int)cameraMode + 1);

    protected internal override void OnActivate()
    {
        _camera = GetComponent<Rendering.Camera>();
        if (_camera is not null && _baseFov <= 0f) _baseFov = _camera.FieldOfView;
        _placed = false;
        activated?.Invoke(this);
    }

    protected internal override void OnLateFrame()
    {
        var car = Target;
        if (car is null || !car.Object.ActiveInHierarchy) return;
        if (InputBindings.Down(InputAction.CameraChange)) ChangeCamera();
        float dt = Clock.UnscaledDelta > 0 ? MathF.Min(Clock.UnscaledDelta, 0.1f) : 1f / 60f;
        var ct = car.Transform;

        switch (cameraMode)
        {
            case VehicleCameraMode.FPS: Bonnet(ct); break;
            case VehicleCameraMode.TOP: Top(ct, dt); break;
            default: Chase(car, ct, dt); break;
        }

        if (_camera is not null && _baseFov > 0f)
        {
            float t = Math.Clamp(MathF.Abs(car.speed) / MathF.Max(20f, car.maxspeed), 0f, 1f);
            _camera.FieldOfView = (fieldOfView > 0f ? fieldOfView : _baseFov) + speedFovBoost * t;
        }
    }

    void Chase(VehicleController car, Transform ct, float dt)
    {
        ReadOrbit(car, dt);
        var fwd = ct.Forward;
        float carYaw = MathF.Atan2(fwd.X, fwd.Z) * 180f / MathF.PI;
        // Rolling backwards fast: look the way the car goes.
        if (car.speed < -8f) carYaw += 180f;
        if (!_placed)
        {
            _yaw = carYaw;
            _height = height;
            _placed = true;
        }
        _yaw = LerpAngle(_yaw, carYaw, Math.Clamp(rotationDamping * dt, 0f, 1f));
        _height += (height - _height) * Math.Clamp(heightDamping * dt, 0f, 1f);

        float yaw = (_yaw + _orbitYaw) * MathF.PI / 180f;
        float basePitch = MathF.Atan2(_height - pivotHeight * 0.5f, distance) * 180f / MathF.PI;
        float pitch = Math.Clamp(basePitch + _orbitPitch, minOrbitPitch, maxOrbitPitch) * MathF.PI / 180f;
        var pivot = ct.Position + Vector3.UnitY * pivotHeight;
        var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        float dist = MathF.Sqrt(distance * distance + (_height - pivotHeight) * (_height - pivotHeight));
        var wanted = pivot - new Vector3(dir.X, -dir.Y, dir.Z) * dist;

        if (collisionCheck)
        {
            var toCam = wanted - pivot;
            float len = toCam.Length();
            if (len > 0.1f && NearestObstacle(pivot, toCam / len, len, ct, out float hitDistance))
                wanted = pivot + toCam / len * MathF.Max(0.5f, hitDistance - 0.3f);
        }

        Transform.Position = wanted;
        Transform.Rotation = Euler.LookRotation(pivot - wanted, Vector3.UnitY);
    }

    [NotCloned] readonly RaycastHit[] _hits = new RaycastHit[16];

    /// <summary>Nearest solid thing along the ray that is not part of the car.</summary>
    bool NearestObstacle(Vector3 from, Vector3 dir, float range, Transform car, out float distance)
    {
        int n = Physics.RaycastAll(from, dir, _hits, range);
        distance = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _hits[i];
            if (h.Collider.IsTrigger || h.Transform.IsChildOf(car)) continue;
            if (h.Distance < distance) distance = h.Distance;
        }
        return distance < float.MaxValue;
    }

    void ReadOrbit(VehicleController car, float dt)
    {
        float dx = 0f, dy = 0f;
        if (Input.Input.GetMouseButton(MouseButton.Right))
        {
            var d = Input.Input.MouseDelta;
            dx += d.X * orbitSpeed;
            dy += d.Y * orbitSpeed;
        }
        // The look actions: the right stick and the look keys unless rebound.
        dx += InputBindings.Axis(InputAction.LookLeft, InputAction.LookRight) * orbitStickSpeed * dt;
        dy += InputBindings.Axis(InputAction.LookUp, InputAction.LookDown) * orbitStickSpeed * dt;
        dx += car.inputs.orbitX * orbitStickSpeed * dt;
        dy += car.inputs.orbitY * orbitStickSpeed * dt;
        if (invertLook) dy = -dy;
        float wheel = Input.Input.MouseWheel + car.inputs.scroll.Y;
        if (wheel != 0f) distance = Math.Clamp(distance - wheel * 0.8f, minDistance, maxDistance);

        if (dx != 0f || dy != 0f)
        {
            _orbitYaw += dx;
            _orbitPitch = Math.Clamp(_orbitPitch + dy, minOrbitPitch - 20f, maxOrbitPitch);
            _idle = 0f;
        }
        else
        {
            _idle += dt;
            if (_idle > orbitReturnDelay)
            {
                float k = Math.Clamp(2f * dt, 0f, 1f);
                _orbitYaw = LerpAngle(_orbitYaw, 0f, k);
                _orbitPitch += (0f - _orbitPitch) * k;
            }
        }
    }

    void Bonnet(Transform ct)
    {
        Transform.Position = ct.TransformPoint(new Vector3(0f, 1.55f, 0.6f));
        Transform.Rotation = ct.Rotation;
    }

    void Top(Transform ct, float dt)
    {
        var wanted = ct.Position + new Vector3(0f, topHeight, -4f);
        Transform.Position = _placed ? Vector3.Lerp(Transform.Position, wanted, Math.Clamp(5f * dt, 0f, 1f)) : wanted;
        _placed = true;
        Transform.Rotation = Euler.LookRotation(ct.Position - Transform.Position, Vector3.UnitZ);
    }

    static float LerpAngle(float a, float b, float t)
    {
        float d = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + d * t;
    }
}
