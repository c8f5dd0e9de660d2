using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Autopilot;

/// <summary>
/// Steers a boat straight at a point on the water, as a helmsman would: the rudder in proportion
/// to the bearing, eased by how fast the bow is already swinging; full ahead while the point lies
/// ahead, less while turning hard. Aground or against a bank it backs off and tries again. It
/// writes the boat's <see cref="VehicleInputs"/> each physics step and allocates nothing.
/// </summary>
public sealed class BoatHelm : Component
{
    /// <summary>Rudder per radian of bearing.</summary>
    public const float RudderGain = 2.2f;

    /// <summary>Rudder taken off per radian a second of swing, so it does not overshoot.</summary>
    public const float SwingDamping = 0.9f;

    /// <summary>Bearing from which it throttles back to turn, radians (about 50 degrees).</summary>
    public const float HardTurn = 0.87f;

    /// <summary>Seconds under way at a crawl before it backs off, and how long it backs off.</summary>
    public float stuckSeconds = 3f, backOffSeconds = 2.5f;

    IVehicleDriven? _boat;
    Vector3 _aim;
    bool _steering, _wasExternal;
    float _lastYaw, _slow, _backing;
    bool _haveYaw;

    /// <summary>The boat being steered, if any.</summary>
    public IVehicleDriven? Boat => _boat;

    /// <summary>Times it has backed off since it was last given a boat.</summary>
    public int BackOffs { get; private set; }

    /// <summary>Steers <paramref name="boat"/> at <paramref name="aim"/> from the next physics step on (the boat is taken from the player).</summary>
    public void SteerAt(IVehicleDriven boat, Vector3 aim)
    {
        if (!ReferenceEquals(boat, _boat))
        {
            Stop();
            _boat = boat;
            _wasExternal = boat.ExternalControl;
            _haveYaw = false;
            BackOffs = 0;
        }
        _aim = aim;
        _steering = true;
    }

    /// <summary>Lets go: the inputs are cleared and the boat goes back to whoever had it.</summary>
    public void Stop()
    {
        if (_boat is { } b && _steering)
        {
            b.Inputs.Clear();
            b.ExternalControl = _wasExternal;
        }
        _steering = false;
        _boat = null;
    }

    protected override void OnPhysicsStep()
    {
        if (!_steering || _boat is not { } boat) return;
        // A ride start hands the boat to the player's keys; the helm keeps it.
        boat.ExternalControl = true;
        var t = boat.Transform;
        var fwd = t.Forward;
        float dt = Clock.Delta;
        float yaw = MathF.Atan2(fwd.X, fwd.Z);
        float swing = _haveYaw && dt > 0f ? MathF.IEEERemainder(yaw - _lastYaw, MathF.Tau) / dt : 0f;
        _lastYaw = yaw;
        _haveYaw = true;
        float bearing = PurePursuit.Bearing(t.Position, fwd, t.Right, _aim);
        var inputs = boat.Inputs;

        if (_backing > 0f)
        {
            _backing -= dt;
            inputs.throttleInput = 0f;
            inputs.brakeInput = 1f;
            inputs.steerInput = -Rudder(bearing, 0f);
            return;
        }
        float throttle = Throttle(bearing);
        if (throttle > 0.5f && MathF.Abs(boat.SpeedKmh) < 2f) _slow += dt; else _slow = 0f;
        if (_slow > stuckSeconds)
        {
            _slow = 0f;
            _backing = backOffSeconds;
            BackOffs++;
        }
        inputs.throttleInput = throttle;
        inputs.brakeInput = 0f;
        inputs.steerInput = Rudder(bearing, swing);
        inputs.handbrakeInput = 0f;
    }

    /// <summary>Rudder (-1 left to 1 right) for a bearing (radians, right positive) while the bow swings at <paramref name="swing"/> rad/s.</summary>
    public static float Rudder(float bearing, float swing) => Math.Clamp(RudderGain * bearing - SwingDamping * swing, -1f, 1f);

    /// <summary>Throttle for a bearing: full ahead within <see cref="HardTurn"/>, easing to 0.5 with the point abeam or behind.</summary>
    public static float Throttle(float bearing)
    {
        float off = MathF.Abs(bearing);
        if (off <= HardTurn) return 1f;
        return MathF.Max(0.5f, 1f - 0.5f * (off - HardTurn) / (MathF.PI / 2f - HardTurn));
    }
}
