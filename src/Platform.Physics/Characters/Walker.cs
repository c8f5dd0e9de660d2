using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics.Vehicles;

namespace Platform.Physics.Characters;

/// <summary>
/// A third-person walking character on a capsule rigid body whose rotation is frozen. Walks
/// (W/A/S/D, left stick or <see cref="moveInput"/>), runs with Shift, jumps with Space, moves
/// relative to the view camera and turns to face where it goes. Next to a vehicle's door zone
/// (<see cref="VehicleEntryPoint"/>) the E key or <see cref="EnterVehicle"/> gets it in.
/// The object's origin is at the feet. Speeds are m/s.
/// </summary>
public sealed class Walker : Component
{
    /// <summary>The body it moves; found on its object when created.</summary>
    public Rigidbody? rigid;

    /// <summary>Movement is relative to this view; the main camera when empty.</summary>
    public Transform? cameraTransform;

    /// <summary>Walking speed, m/s.</summary>
    public float walkSpeed = 2.2f;

    /// <summary>Running speed (Shift), m/s.</summary>
    public float runSpeed = 5.5f;

    /// <summary>Upward speed at take-off, m/s.</summary>
    public float jumpSpeed = 5f;

    /// <summary>How fast it reaches its speed on the ground, m/s².</summary>
    public float acceleration = 18f;

    /// <summary>Turning speed towards the direction of travel, degrees per second.</summary>
    public float turnSpeed = 600f;

    /// <summary>Steepest ground it can walk up, degrees.</summary>
    public float maxSlope = 45f;

    /// <summary>Reads keyboard and gamepad. Off: only <see cref="moveInput"/>, <see cref="runInput"/> and <see cref="jumpInput"/> move it.</summary>
    public bool readDevices = true;

    /// <summary>Movement input from the on-screen joystick (or a script): x right, y forward, -1 to 1.</summary>
    public Vector2 moveInput;

    /// <summary>Run input from the on-screen controls.</summary>
    public bool runInput;

    /// <summary>Jump request from the on-screen jump button; consumed at the next step.</summary>
    public bool jumpInput;

    /// <summary>The character may move. Off: it stands (used during scripted scenes).</summary>
    public bool canMove = true;

    /// <summary>Set when its health ran out; it cannot move until revived.</summary>
    public bool isDead;

    /// <summary>On the ground in the last step.</summary>
    public bool isGrounded;

    /// <summary>The door zone it stands in, if any.</summary>
    public VehicleEntryPoint? nearVehicle;

    /// <summary>The vehicle it is driving, if any (the walker object is hidden meanwhile).</summary>
    public VehicleEntryPoint? currentVehicle;

    [NotCloned] bool _jumpHeld;
    [NotCloned] float _jumpCooldown;
    [NotCloned] Vector3 _groundNormal = Vector3.UnitY;
    [NotCloned] readonly RaycastHit[] _hits = new RaycastHit[8];

    /// <summary>Holds the character's height where it is (the rigid body's vertical freeze).</summary>
    public bool freezeVerticalPosition
    {
        get => rigid is not null && (rigid.Constraints & RigidbodyConstraints.FreezePositionY) != 0;
        set
        {
            rigid ??= GetComponent<Rigidbody>();
            if (rigid is null) return;
            rigid.Constraints = value
                ? rigid.Constraints | RigidbodyConstraints.FreezePositionY
                : rigid.Constraints & ~RigidbodyConstraints.FreezePositionY;
        }
    }

    /// <summary>Speed over the ground now, m/s.</summary>
    public float GroundSpeed
    {
        get
        {
            if (rigid is null) return 0f;
            var v = rigid.Velocity;
            return MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        }
    }

    protected internal override void OnCreate()
    {
        rigid ??= GetComponent<Rigidbody>();
        if (rigid is not null) rigid.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected internal override void OnActivate() => rigid ??= GetComponent<Rigidbody>();

    protected internal override void OnFrame()
    {
        if (!readDevices) return;
        bool near = nearVehicle is not null && nearVehicle.CanEnter;
        if (near && InputBindings.Down(InputAction.EnterLeave)) EnterVehicle();
    }

    protected internal override void OnPhysicsStep()
    {
        var body = rigid;
        if (body is null || body.IsKinematic) return;
        float dt = Clock.Delta;
        if (_jumpCooldown > 0f) _jumpCooldown -= dt;
        ProbeGround(body);

        Vector2 move = moveInput;
        bool run = runInput, jump = jumpInput;
        jumpInput = false;
        if (readDevices)
        {
            float x = InputBindings.Axis(InputAction.MoveLeft, InputAction.MoveRight);
            float y = InputBindings.Axis(InputAction.MoveBack, InputAction.MoveForward);
            if (MathF.Abs(x) > MathF.Abs(move.X)) move.X = x;
            if (MathF.Abs(y) > MathF.Abs(move.Y)) move.Y = y;
            run |= InputBindings.Held(InputAction.Run);
            bool held = InputBindings.Held(InputAction.Jump);
            if (held && !_jumpHeld) jump = true;
            _jumpHeld = held;
        }
        if (!canMove || isDead) { move = Vector2.Zero; jump = false; }
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);

        var wish = WorldDirection(move) * (run ? runSpeed : walkSpeed) * move.Length();
        var v = body.Velocity;
        if (isGrounded)
        {
            // Walk along the ground plane so slopes are climbed, not pushed into.
            var n = _groundNormal;
            var along = wish - n * Vector3.Dot(wish, n);
            if (along.LengthSquared() > 1e-6f) along = Vector3.Normalize(along) * wish.Length();
            var change = along - v;
            float maxChange = acceleration * dt;
            if (change.Length() > maxChange) change = Vector3.Normalize(change) * maxChange;
            var next = v + change;
            // Gravity would pull it down the slope: cancel its share along the ground.
            var g = Physics.Gravity;
            next -= (g - n * Vector3.Dot(g, n)) * dt;
            if (jump && _jumpCooldown <= 0f)
            {
                next.Y = jumpSpeed;
                isGrounded = false;
                _jumpCooldown = 0.3f;
            }
            body.Velocity = next;
        }
        else
        {
            // A little steering in the air.
            var flat = new Vector3(v.X, 0f, v.Z);
            var change = wish - flat;
            float maxChange = acceleration * 0.25f * dt;
            if (change.Length() > maxChange) change = Vector3.Normalize(change) * maxChange;
            if (wish.LengthSquared() > 0.01f) body.Velocity = v + change;
        }

        if (wish.LengthSquared() > 0.01f) TurnTowards(wish, dt);
    }

    void ProbeGround(Rigidbody body)
    {
        var origin = Transform.Position + Vector3.UnitY * 0.5f;
        int n = Physics.RaycastAll(origin, -Vector3.UnitY, _hits, 0.62f);
        isGrounded = false;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _hits[i];
            if (h.Rigidbody == body || h.Transform.IsChildOf(Transform)) continue;
            if (h.Distance >= best) continue;
            float slope = MathF.Acos(Math.Clamp(Vector3.Dot(h.Normal, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
            if (slope > maxSlope) continue;
            best = h.Distance;
            _groundNormal = h.Normal;
            isGrounded = _jumpCooldown <= 0.15f;
        }
        if (!isGrounded) _groundNormal = Vector3.UnitY;
    }

    Vector3 WorldDirection(Vector2 move)
    {
        var cam = cameraTransform ?? Rendering.Camera.Main?.Transform;
        Vector3 fwd = cam?.Forward ?? Transform.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-6f) fwd = Vector3.UnitZ;
        fwd = Vector3.Normalize(fwd);
        var right = Vector3.Cross(Vector3.UnitY, fwd);
        var dir = right * move.X + fwd * move.Y;
        return dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.Zero;
    }

    void TurnTowards(Vector3 dir, float dt)
    {
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-6f) return;
        var target = Euler.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        var now = Transform.Rotation;
        float angle = Euler.Angle(now, target);
        float step = turnSpeed * dt;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(now, target, step / angle);
    }

    /// <summary>Back on its feet: the dead flag cleared and, with a health component, full health.</summary>
    public void Revive()
    {
        isDead = false;
        GetComponent<CharacterHealth>()?.Revive();
    }

    /// <summary>Gets into the vehicle whose door zone it stands in (the get-in button). Returns false when there is none.</summary>
    public bool EnterVehicle()
    {
        var entry = nearVehicle;
        if (entry is null || !entry.CanEnter || isDead) return false;
        return entry.Enter(this);
    }

    /// <summary>Gets out of the vehicle it drives, next to its door.</summary>
    public bool ExitVehicle() => currentVehicle is not null && currentVehicle.Exit();

    protected internal override void OnTriggerEnter(Collider other)
    {
        var entry = other.Object.GetComponentInParent<VehicleEntryPoint>();
        if (entry is not null && entry.IsDoor(other)) nearVehicle = entry;
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        if (nearVehicle is not null) return;
        var entry = other.Object.GetComponentInParent<VehicleEntryPoint>();
        if (entry is not null && entry.IsDoor(other)) nearVehicle = entry;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        var entry = other.Object.GetComponentInParent<VehicleEntryPoint>();
        if (entry is not null && entry == nearVehicle && entry.IsDoor(other)) nearVehicle = null;
    }
}
