using System.Numerics;
using Content.Vehicles.Assembly;
using Content.Vehicles.Models;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>
/// A plain drivable estate on the vehicle assembly: for the test track and anything that needs a
/// car the player can drive before the real jeeps are there.
/// </summary>
public static class TestCar
{
    static VehicleModel? _model;

    /// <summary>The design, in a paint and under a name.</summary>
    public static VehicleDesign Design(string name, Color paint) => new()
    {
        Name = name,
        Tag = "Player",
        PaintColor = paint,
        Model = _model ??= CarModel.Build(Shape, "TestCar"),
        Wheels = new WheelLayout
        {
            Wheelbase = 2.6f, Track = 1.6f, Radius = 0.42f, MountHeight = 0.58f, SuspensionDistance = 0.3f,
            SpringPerKg = 38000f / 1500f, DamperPerKg = 4200f / 1500f, ForwardGrip = 1.1f,
        },
        Drivetrain = new Drivetrain { TopSpeed = 120f, PeakTorque = 300f },
        Mass = 1500f,
        AngularDrag = 0.6f,
        CenterOfMass = new Vector3(0f, 0.55f, 0.05f),
        BodyCenter = new Vector3(0f, 1.0f, 0f),
        BodySize = new Vector3(1.8f, 0.9f, 4.2f),
        HookPoint = new Vector3(0, 0.6f, 2.2f),
    };

    static readonly CarShape Shape = new()
    {
        Length = 4.2f, Width = 1.82f, Wheelbase = 2.6f, Track = 1.6f, WheelRadius = 0.42f,
        Sill = 0.55f, Waist = 1.25f, Roof = 1.85f, ScreenBase = 1.0f, RoofFront = 0.45f, RoofBack = -1.75f, RearBase = -1.95f,
    };

    /// <summary>Builds the car at a world pose with a body colour and returns its controller.</summary>
    public static VehicleController Build(string name, Color paint, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var car = VehicleAssembly.Build(Design(name, paint), position, rotation, parent);
        Look.VehicleSounds.AddTo(car, 1);
        return car;
    }
}
