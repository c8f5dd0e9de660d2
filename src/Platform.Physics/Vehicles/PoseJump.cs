using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>A vehicle's jump to a new pose (a spawn point, a start line, a recovery), every motion stopped.</summary>
internal static class PoseJump
{
    public static void To(Transform transform, Rigidbody? body, Vector3 position, Quaternion rotation)
    {
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
        // Moving the transform is a jump: the body follows before the next step, and an
        // interpolated body shows the new pose at once instead of sliding there.
        transform.SetPositionAndRotation(position, rotation);
    }
}
