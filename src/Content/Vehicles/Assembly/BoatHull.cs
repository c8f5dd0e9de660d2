using System.Numerics;
using Platform.Physics.Vehicles;

namespace Content.Vehicles.Assembly;

/// <summary>The drive of a boat design: propeller, rudder and keel (see <see cref="BoatController"/>).</summary>
public sealed record BoatHull
{
    public float Thrust { get; init; } = 9000f;
    public float TopSpeed { get; init; } = 45f;
    public float RudderTorque { get; init; } = 9000f;
    public float KeelGrip { get; init; } = 1.5f;
    /// <summary>Where the propeller sits under the stern.</summary>
    public Vector3 Propeller { get; init; } = new(0f, -0.1f, -2.2f);
    public float Length { get; init; } = 5f;

    public void ApplyTo(BoatController b)
    {
        b.thrust = Thrust;
        b.maxspeed = TopSpeed;
        b.rudderTorque = RudderTorque;
        b.keelGrip = KeelGrip;
        b.propeller = Propeller;
        b.length = Length;
    }
}
