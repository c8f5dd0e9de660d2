using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The driving camera. Put it on the object carrying the view camera; it moves that object after
/// every per-frame update. Follows <see cref="playerCar"/> (or the active player vehicle) from
/// behind, from the bonnet or from above; the player can orbit it (right mouse drag, right stick
/// or the vehicle inputs' orbit values) and it swings back behind after a moment. A ray cast
/// from the car to the camera keeps it out of walls, a ray down keeps it above the ground, its
/// pitch stays between the limits whatever the car does, and it never leaves the ground's edge
/// or <see cref="SetWorldBounds"/>. C cycles the modes.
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
    /// <summary>Least height of the camera above the ground under it, metres.</summary>
    public float groundClearance = 0.8f;

    /// <summary>Steepest the chase camera ever looks down on the car, degrees (above it, it would turn into a top view).</summary>
    public float maxViewPitch = 70f;

    [NotCloned] bool _hasBounds;
    [NotCloned] Vector2 _boundsMin, _boundsMax;
    [NotCloned] bool _lookingBack;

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

    /// <summary>Keeps the camera inside a rectangle of the world (x and z), such as the terrain's square.</summary>
    public void SetWorldBounds(Vector2 min, Vector2 max)
    {
        _boundsMin = Vector2.Min(min, max);
        _boundsMax = Vector2.Max(min, max);
        _hasBounds = true;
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
        // The heading on the ground. Nose up a bank or on its side, the car's forward says little
        // about it: keep the last heading rather than spin.
        float flat = MathF.Sqrt(fwd.X * fwd.X + fwd.Z * fwd.Z);
        float carYaw = flat > 0.35f ? MathF.Atan2(fwd.X, fwd.Z) * 180f / MathF.PI : _yaw - (_lookingBack ? 180f : 0f);
        // Rolling backwards fast: look the way the car goes (and not back until it has clearly stopped doing so).
        if (car.speed < -10f) _lookingBack = true;
        else if (car.speed > -3f) _lookingBack = false;
        if (_lookingBack) carYaw += 180f;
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
            wanted = KeepOverGround(wanted, pivot, ct);
        }
        wanted = ClampPitch(wanted, pivot);
        // Moved out to ease the pitch: still never into the ground.
        if (collisionCheck && GroundUnder(wanted, pivot, ct, out float under) && wanted.Y < under + groundClearance) wanted.Y = under + groundClearance;
        if (_hasBounds)
            wanted = new Vector3(Math.Clamp(wanted.X, _boundsMin.X, _boundsMax.X), wanted.Y, Math.Clamp(wanted.Z, _boundsMin.Y, _boundsMax.Y));

        Transform.Position = wanted;
        Transform.Rotation = Euler.LookRotation(pivot - wanted, Vector3.UnitY);
    }

    /// <summary>
    /// Lifts the camera clear of the ground under it. Where there is no ground under it (past the
    /// world's edge) it comes in towards the car until there is.
    /// </summary>
    Vector3 KeepOverGround(Vector3 wanted, Vector3 pivot, Transform car)
    {
        for (int step = 0; step < 4; step++)
        {
            if (GroundUnder(wanted, pivot, car, out float ground))
            {
                if (wanted.Y < ground + groundClearance) wanted.Y = ground + groundClearance;
                return wanted;
            }
            var flat = new Vector3(wanted.X - pivot.X, 0f, wanted.Z - pivot.Z);
            wanted = new Vector3(pivot.X, wanted.Y, pivot.Z) + flat * 0.6f;
        }
        return new Vector3(pivot.X, MathF.Max(wanted.Y, pivot.Y + 1f), pivot.Z) - car.Forward * 1.5f;
    }

    bool GroundUnder(Vector3 at, Vector3 pivot, Transform car, out float ground)
    {
        float top = MathF.Max(at.Y, pivot.Y) + 30f;
        int n = Physics.RaycastAll(new Vector3(at.X, top, at.Z), -Vector3.UnitY, _hits, 400f);
        ground = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _hits[i];
            if (h.Collider.IsTrigger || h.Transform.IsChildOf(car)) continue;
            // The highest surface under the camera that is not above the car's pivot by much
            // (a roof or bridge high overhead is not the ground).
            if (h.Point.Y > pivot.Y + 6f) continue;
            ground = MathF.Max(ground, h.Point.Y);
        }
        return ground > float.MinValue;
    }

    /// <summary>Never steeper than <see cref="maxViewPitch"/> over the car, keeping the height: it moves out instead.</summary>
    Vector3 ClampPitch(Vector3 wanted, Vector3 pivot)
    {
        var off = wanted - pivot;
        float horizontal = MathF.Sqrt(off.X * off.X + off.Z * off.Z);
        float pitch = MathF.Atan2(off.Y, MathF.Max(horizontal, 1e-4f)) * 180f / MathF.PI;
        if (pitch <= maxViewPitch) return wanted;
        float need = off.Y / MathF.Tan(maxViewPitch * MathF.PI / 180f);
        var dir = horizontal > 1e-3f ? new Vector3(off.X / horizontal, 0f, off.Z / horizontal) : -Transform.Forward with { Y = 0f };
        if (dir.LengthSquared() < 1e-6f) dir = -Vector3.UnitZ;
        dir = Vector3.Normalize(dir);
        return new Vector3(pivot.X + dir.X * need, wanted.Y, pivot.Z + dir.Z * need);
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
