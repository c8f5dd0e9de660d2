using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>Telling the jeep's colliders apart from everything else.</summary>
public static class Parking
{
    /// <summary>The collider or the body it belongs to is tagged "Player" (the jeep's root carries the tag and the body).</summary>
    public static bool IsJeep(Collider c) =>
        c.Object.CompareTag("Player")
        || (c is PhysicsCollider pc && pc.AttachedRigidbody?.Object.CompareTag("Player") == true)
        || (c is WheelCollider w && w.Rigidbody?.Object.CompareTag("Player") == true);
}
