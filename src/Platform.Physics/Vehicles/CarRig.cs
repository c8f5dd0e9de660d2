using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Assembles the physics of a car: a rigid body with a box body collider "Body" (tagged "Body")
/// as child 0, the wheel colliders "FL", "FR", "RL", "RR" (then "RL2", "RR2" ... for extra rear
/// axles) under "Wheels" as child 1, and a <see cref="VehicleController"/>. The content's vehicle
/// assembly puts models, mounts and the rest round it; tests use it as it is.
/// </summary>
public static class CarRig
{
    /// <summary>Builds the car under <paramref name="parent"/> (or at the scene root) at a world pose. Returns its controller.</summary>
    public static VehicleController Build(string name, CarLayout layout, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        root.Tag = layout.Tag;
        root.Transform.SetPositionAndRotation(position, rotation);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = layout.Mass;
        rb.Drag = layout.Drag;
        rb.AngularDrag = layout.AngularDrag;
        rb.CenterOfMass = layout.CenterOfMass;
        // Drawn between physics steps so the chase camera glides.
        rb.Interpolate = true;

        var body = new SceneObject("Body", root.Transform) { Tag = "Body" };
        body.Transform.LocalPosition = layout.BodyCenter;
        body.AddComponent<BoxCollider>().Size = layout.BodySize;

        var wheels = new SceneObject("Wheels", root.Transform);
        float x = layout.Track / 2f, z = layout.Wheelbase / 2f;
        var fl = Wheel(wheels.Transform, "FL", new Vector3(-x, layout.MountHeight, z), layout);
        var fr = Wheel(wheels.Transform, "FR", new Vector3(x, layout.MountHeight, z), layout);
        var rl = Wheel(wheels.Transform, "RL", new Vector3(-x, layout.MountHeight, -z), layout);
        var rr = Wheel(wheels.Transform, "RR", new Vector3(x, layout.MountHeight, -z), layout);
        var extras = new WheelCollider[layout.ExtraRearAxles.Length * 2];
        for (int i = 0; i < layout.ExtraRearAxles.Length; i++)
        {
            float az = -z - layout.ExtraRearAxles[i];
            extras[i * 2] = Wheel(wheels.Transform, "RL" + (i + 2), new Vector3(-x, layout.MountHeight, az), layout);
            extras[i * 2 + 1] = Wheel(wheels.Transform, "RR" + (i + 2), new Vector3(x, layout.MountHeight, az), layout);
        }

        var car = root.AddComponent<VehicleController>();
        car.rigid = rb;
        car.frontLeftWheel = fl;
        car.frontRightWheel = fr;
        car.rearLeftWheel = rl;
        car.rearRightWheel = rr;
        car.extraRearWheels = extras;
        car.CollectWheels();
        return car;
    }

    static WheelCollider Wheel(Transform parent, string name, Vector3 local, CarLayout layout)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = local;
        var w = obj.AddComponent<WheelCollider>();
        w.Radius = layout.WheelRadius;
        w.SuspensionDistance = layout.SuspensionDistance;
        w.SuspensionSpring = new SuspensionSpring(layout.Spring, layout.Damper, 0.5f);
        var f = WheelFrictionCurve.DefaultForward;
        f.ExtremumValue = layout.ForwardGrip;
        w.ForwardFriction = f;
        var s = WheelFrictionCurve.DefaultSideways;
        s.ExtremumValue = layout.SidewaysGrip;
        w.SidewaysFriction = s;
        return w;
    }
}
