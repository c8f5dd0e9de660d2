using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>How zones recognise the jeep among the colliders that meet them.</summary>
public static class VehicleTags
{
    public const string Player = "Player", Body = "Body", Mud = "Mud", Collide = "Collide", Tree = "Tree", HookPoint = "HookPoint";

    /// <summary>The jeep's body collider (tagged "Body").</summary>
    public static bool IsBody(Collider c) => c.Object.CompareTag(Body);

    /// <summary>
    /// A collider of the jeep: tagged "Player" itself or on a body whose object is. Wheels do not
    /// count, so a jeep entering a zone is one enter and one exit, not five.
    /// </summary>
    public static bool IsPlayer(Collider c) =>
        c is PhysicsCollider pc && (c.Object.CompareTag(Player) || (pc.AttachedRigidbody is { } rb && rb.Object.CompareTag(Player)));

    /// <summary>The vehicle controller a collider belongs to, or null.</summary>
    public static VehicleController? VehicleOf(Collider c)
    {
        if (c is PhysicsCollider { AttachedRigidbody: { } rb }) return rb.GetComponent<VehicleController>();
        return c.GetComponentInParent<VehicleController>();
    }
}
