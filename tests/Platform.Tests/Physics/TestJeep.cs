/*
 * Builds a drivable vehicle for tests that need moving wheels and suspension. The constructor puts
 * a box chassis and four child wheel colliders under one rigidbody; Drive then sets the wheel
 * inputs, which stay in force over later steps until it is called again.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>A jeep-like body: a 1500 kg box chassis on four ray-cast wheels.</summary>
public sealed class TestJeep
{
    public const float Mass = 1500f;
    public const float Radius = 0.4f;
    public const float Travel = 0.3f;
    public const float MountDrop = 0.3f;

    public readonly Rigidbody Body;
    public readonly WheelCollider[] Wheels = new WheelCollider[4];

    public TestJeep(Vector3 position, Quaternion rotation)
    {
        var root = new SceneObject("Jeep") { Tag = "Player" };
        root.Transform.SetPositionAndRotation(position, rotation);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.6f, 4f);
        Body = root.AddComponent<Rigidbody>();
        Body.Mass = Mass;
        // Sits below the middle of the box, which makes the body harder to tip over.
        Body.CenterOfMass = new Vector3(0, -0.2f, 0);
        int i = 0;
        // The front pair comes first, because Drive steers wheels 0 and 1.
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
        {
            var w = new SceneObject(i < 2 ? "Front" : "Rear", root.Transform);
            w.Transform.LocalPosition = new Vector3(x, -MountDrop, z);
            var wc = w.AddComponent<WheelCollider>();
            wc.Radius = Radius;
            wc.SuspensionDistance = Travel;
            // The 0.5 has to agree with Travel * 0.5 in RideHeight: 0.3 + 0.15 + 0.4 = 0.85 m.
            wc.SuspensionSpring = new SuspensionSpring(35000f, 4500f, 0.5f);
            Wheels[i++] = wc;
        }
    }

    /// <summary>Height of the body origin above flat ground when the springs sit at their target.</summary>
    public static float RideHeight => MountDrop + Travel * 0.5f + Radius;

    /// <summary>
    /// The torque goes to each wheel, so 300 is 1200 in total.
    /// </summary>
    public void Drive(float torque, float brake = 0f, float steer = 0f)
    {
        foreach (var w in Wheels)
        {
            w.MotorTorque = torque;
            w.BrakeTorque = brake;
        }
        Wheels[0].SteerAngle = Wheels[1].SteerAngle = steer;
    }

    /// <summary>
    /// Negative when rolling backwards.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);
}
