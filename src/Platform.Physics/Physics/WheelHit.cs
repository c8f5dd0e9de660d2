using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>Where a wheel touches the ground, filled by <see cref="WheelCollider.GetGroundHit"/>. World space.</summary>
public struct WheelHit
{
    /// <summary>Contact point on the ground.</summary>
    public Vector3 Point;

    /// <summary>Ground normal.</summary>
    public Vector3 Normal;

    /// <summary>Rolling direction of the tyre along the ground.</summary>
    public Vector3 ForwardDir;

    /// <summary>Sideways direction of the tyre along the ground.</summary>
    public Vector3 SidewaysDir;

    /// <summary>The ground's collider.</summary>
    public Collider Collider;

    /// <summary>Suspension force pushing the body up, newtons.</summary>
    public float Force;

    /// <summary>Slip ratio: positive when the tyre spins faster than the ground passes (driving), negative when it drags (braking).</summary>
    public float ForwardSlip;

    /// <summary>Sideways slip: sideways speed over rolling speed at the contact.</summary>
    public float SidewaysSlip;
}
