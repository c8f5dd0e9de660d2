using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>A spinning bar on the stunt course: a steady push about the vertical.</summary>
public sealed class StuntRotate : Component
{
    public float speed = 1f;
    public Rigidbody? rb;

    protected override void OnFirstFrame() => rb = GetComponent<Rigidbody>();

    protected override void OnFrame() => rb?.AddTorque(new Vector3(0, speed * Clock.Delta, 0));
}
