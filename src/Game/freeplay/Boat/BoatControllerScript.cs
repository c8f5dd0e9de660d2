using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>Keeps the boat's centre of mass at its marker, so it sits low and steady in the water.</summary>
public sealed class BoatControllerScript : Component
{
    public Transform? COM;
    public Rigidbody? rb;
    public float speed = 1f;
    public float steerSpeed;
    public float movementThresold = 10f;
    public float verticalInput;
    public float movementFactor;
    public float horizontalInput;
    public float steerFactor = 1f;

    protected override void OnFirstFrame() => rb ??= GetComponent<Rigidbody>();

    protected override void OnFrame()
    {
        if (rb is null || COM is null) return;
        // The body wants its centre of mass in its own space; the marker is in the world.
        rb.CenterOfMass = rb.Transform.InverseTransformPoint(COM.Position);
    }
}
