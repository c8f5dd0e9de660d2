using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Tests.Physics;

namespace Platform.Tests.Vehicles;

/// <summary>A fresh world with ground and a plain test car driven by the test through its inputs.</summary>
public abstract class VehicleFixture : PhysicsFixture
{
    protected static SceneObject Flat() => StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(2000, 1, 2000));

    /// <summary>A ramp rising towards +Z at <paramref name="degrees"/>, its foot at z = 0.</summary>
    protected static SceneObject Slope(float degrees, float length = 80f)
    {
        float a = degrees * MathF.PI / 180f;
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        // Centre the box so its top surface passes through the origin.
        var centre = new Vector3(0, MathF.Sin(a) * length / 2f - MathF.Cos(a) * 0.5f, MathF.Cos(a) * length / 2f + MathF.Sin(a) * 0.5f);
        return StaticBox("Slope", centre, new Vector3(30, 1, length), rot);
    }

    /// <summary>The test car at a pose, read by the test (no devices).</summary>
    protected static VehicleController Car(Vector3 position, Quaternion? rotation = null, CarLayout? layout = null)
    {
        var car = CarRig.Build("TestCar", layout ?? new CarLayout(), position, rotation ?? Quaternion.Identity);
        car.externalController = true;
        return car;
    }

    /// <summary>Runs steps while <paramref name="each"/> watches; stops early when it returns false.</summary>
    protected static void Run(float seconds, Func<bool>? each = null)
    {
        int n = (int)MathF.Round(seconds / Clock.PhysicsStep);
        for (int i = 0; i < n; i++)
        {
            Steps(1);
            if (each is not null && !each()) return;
        }
    }
}
