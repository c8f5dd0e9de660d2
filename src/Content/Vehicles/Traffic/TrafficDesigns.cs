/*
 * Describes the computer-driven road vehicles as data that the traffic spawner turns into
 * templates and running cars. Reading All for the first time runs Build, which calls Car once per
 * design to make a mesh and derive wheels, mass points and collision box from its shape; later
 * reads return the same array. Cruise, Paints and All are parallel tables, so one design number
 * must mean the same vehicle in each.
 */
using System.Numerics;
using Content.Vehicles.Assembly;
using Content.Vehicles.Models;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Vehicles.Traffic;

/// <summary>
/// The ordinary vehicles on the valley's roads, by design number: 0 hatchback, 1 saloon, 2 van,
/// 3 lorry. Each has a few paints; the meshes are built once and shared by every car.
/// </summary>
public static class TrafficDesigns
{
    /// <summary>
    /// Positions in Cruise, Paints and All. A new design needs an entry at the same position in
    /// each, and at least one paint, because the spawner takes a remainder by the paint count.
    /// </summary>
    public const int Hatchback = 0, Saloon = 1, Van = 2, Lorry = 3;

    /// <summary>Cruising speed on the highway of each design, km/h.</summary>
    public static readonly float[] Cruise = [62f, 68f, 56f, 48f];

    /// <summary>Paints a design comes in.</summary>
    public static readonly Color[][] Paints =
    [
        [Color.FromHex("#C0392B"), Color.FromHex("#2E86C1"), Color.FromHex("#F4D03F"), Color.FromHex("#E8E8E4")],
        [Color.FromHex("#1F2A38"), Color.FromHex("#7F8C8D"), Color.FromHex("#6C3483"), Color.FromHex("#D0D3D4")],
        [Color.FromHex("#ECECEC"), Color.FromHex("#1E8449"), Color.FromHex("#2E4053")],
        [Color.FromHex("#A93226"), Color.FromHex("#1A5276"), Color.FromHex("#B9770E")],
    ];

    /// <summary>
    /// Null until All is first read, so reading only speeds or paints builds no meshes.
    /// </summary>
    static VehicleDesign[]? _all;

    /// <summary>The four designs (built on first use).</summary>
    public static IReadOnlyList<VehicleDesign> All => _all ??= Build();

    /// <summary>
    /// The order here must follow the design numbers; nothing checks it.
    /// </summary>
    static VehicleDesign[] Build() =>
    [
        Car("Hatchback", new CarShape
        {
            Length = 3.9f, Width = 1.74f, Wheelbase = 2.45f, Track = 1.5f, WheelRadius = 0.31f,
            Waist = 0.92f, Roof = 1.48f, ScreenBase = 0.85f, RoofFront = 0.2f, RoofBack = -1.45f, RearBase = -1.75f,
        }, 1150f, new Drivetrain { TopSpeed = 140f, PeakTorque = 170f, Drive = WheelType.FWD, BrakeTorque = 1500f }),
        Car("Saloon", new CarShape
        {
            Length = 4.6f, Width = 1.82f, Wheelbase = 2.75f, Track = 1.56f, WheelRadius = 0.33f,
            Waist = 0.9f, Roof = 1.42f, ScreenBase = 1.0f, RoofFront = 0.25f, RoofBack = -0.9f, RearBase = -1.5f,
        }, 1450f, new Drivetrain { TopSpeed = 160f, PeakTorque = 250f, Drive = WheelType.RWD, BrakeTorque = 1900f }),
        Car("Van", new CarShape
        {
            Length = 5.0f, Width = 1.98f, Wheelbase = 3.1f, Track = 1.7f, WheelRadius = 0.36f,
            Sill = 0.35f, Waist = 1.05f, Roof = 1.95f, ScreenBase = 1.6f, RoofFront = 1.0f, BoxFront = 0.4f, BoxTop = 2.15f,
        }, 2100f, new Drivetrain { TopSpeed = 130f, PeakTorque = 330f, Drive = WheelType.RWD, BrakeTorque = 2600f }),
        Car("Lorry", new CarShape
        {
            Length = 7.2f, Width = 2.3f, Wheelbase = 4.2f, Track = 1.95f, WheelRadius = 0.48f,
            Sill = 0.55f, Waist = 1.45f, Roof = 2.5f, ScreenBase = 3.25f, RoofFront = 2.8f, BoxFront = 1.85f, BoxTop = 3.1f, WhiteBox = true,
        }, 6500f, new Drivetrain
        {
            TopSpeed = 95f, PeakTorque = 1500f, PeakTorqueRpm = 1800f, RedLine = 3400f, IdleRpm = 650f,
            Ratios = [5.5f, 3.6f, 2.4f, 1.7f, 1.25f, 1.0f], ShiftDown = 0.4f, BrakeTorque = 7000f,
        }),
    ];

    /// <summary>
    /// Fits the physics to the drawn shape, so a change of shape carries over to both. The
    /// collision box runs from 0.1 above the sill to the higher of roof and cargo box: for the
    /// lorry the centre is (0.55 + 3.1) / 2 + 0.05 = 1.875 and the height 3.1 - 0.55 - 0.1 = 2.45,
    /// which spans 0.65 to 3.1. The white paint is only a base, since the spawner swaps the body
    /// material for one of the design's paints.
    /// </summary>
    static VehicleDesign Car(string name, CarShape s, float mass, Drivetrain drive) => new()
    {
        Name = name,
        Tag = "Traffic",
        PaintColor = Color.White,
        Model = CarModel.Build(s, name),
        Wheels = new WheelLayout
        {
            Wheelbase = s.Wheelbase,
            Track = s.Track,
            Radius = s.WheelRadius,
            MountHeight = s.WheelRadius + 0.28f,
            SuspensionDistance = 0.25f,
            SpringPerKg = 26f,
            DamperPerKg = 2.8f,
            ForwardGrip = 1.1f,
        },
        Drivetrain = drive,
        Mass = mass,
        CenterOfMass = new Vector3(0, s.WheelRadius + 0.15f, 0.1f),
        BodyCenter = new Vector3(0, (s.Sill + MathF.Max(s.Roof, s.BoxTop)) * 0.5f + 0.05f, 0),
        BodySize = new Vector3(s.Width, MathF.Max(s.Roof, s.BoxTop) - s.Sill - 0.1f, s.Length),
        HookPoint = new Vector3(0, s.Sill + 0.1f, s.Length * 0.5f + 0.1f),
        Driveable = false,
        Effects = false,
        Shadow = new Vector2(s.Length * 0.55f, s.Width * 0.62f),
    };
}
