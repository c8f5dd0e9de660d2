using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>
/// The five jeeps, cheapest first. Prices follow the coin economy: a new player starts with 500
/// coins and a story week pays about 32,000, so the second jeep comes after a day or two and the
/// last one after most of the campaign and some missions.
/// </summary>
public static class RosterDesigns
{
    public static readonly JeepDesign[] All =
    [
        new()
        {
            Index = 0, Name = "TRAIL CUB", ObjectName = "TrailCub", JasonName = "_cub", FactoryColor = Color.FromHex("#6B7F3A"),
            Wheelbase = 2.2f, Track = 1.45f, Length = 3.4f, Width = 1.62f, BodyHeight = 0.55f, CabinLength = 1.35f, CabinHeight = 0.78f,
            SoftTop = true, WheelRadius = 0.38f, MountHeight = 0.56f, Mass = 1300f,
            // A small petrol four: revs high, short gears.
            Drivetrain = new() { TopSpeed = 110f, PeakTorque = 370f, PeakTorqueRpm = 3800f, RedLine = 6300f, Ratios = [4.0f, 2.45f, 1.65f, 1.22f, 0.92f], ShiftDown = 0.45f, BrakeTorque = 2300f },
            Price = 0, Control = 0.55f, Brake = 0.45f, Fuel = 0.8f, Speed = 0.4f, PartPrice = 150, PaintPrice = 100, WheelPrice = 250,
        },
        new()
        {
            Index = 1, Name = "RIDGE RUNNER", ObjectName = "RidgeRunner", JasonName = "_runner", FactoryColor = Color.FromHex("#B8322A"),
            Wheelbase = 2.6f, Track = 1.6f, Length = 4.0f, Width = 1.8f, BodyHeight = 0.6f, CabinLength = 1.6f, CabinHeight = 0.82f,
            WheelRadius = 0.42f, MountHeight = 0.62f, Mass = 1600f, GrilleSlots = 5, SquareLamps = true,
            // A six with a wide band.
            Drivetrain = new() { TopSpeed = 130f, PeakTorque = 470f, PeakTorqueRpm = 4200f, RedLine = 6600f, Ratios = [3.9f, 2.35f, 1.6f, 1.2f, 0.9f], ShiftDown = 0.45f, BrakeTorque = 2600f },
            Price = 4000, Control = 0.65f, Brake = 0.6f, Fuel = 0.65f, Speed = 0.55f, PartPrice = 300, PaintPrice = 200, WheelPrice = 450,
        },
        new()
        {
            Index = 2, Name = "MUD BADGER", ObjectName = "MudBadger", JasonName = "_badger", FactoryColor = Color.FromHex("#E0962A"),
            Wheelbase = 2.7f, Track = 1.85f, Length = 4.1f, Width = 2.02f, BodyHeight = 0.62f, CabinLength = 1.55f, CabinHeight = 0.8f,
            RollBar = true, WheelRadius = 0.52f, MountHeight = 0.82f, SuspensionDistance = 0.4f, Mass = 1900f,
            // A turbo diesel: pulls from low down, short red line, a deep first gear for the mud.
            Drivetrain = new() { TopSpeed = 125f, PeakTorque = 560f, PeakTorqueRpm = 2600f, RedLine = 5200f, Ratios = [4.4f, 2.6f, 1.7f, 1.25f, 0.95f], ShiftDown = 0.42f, Drive = WheelType.AWD, BrakeTorque = 2900f },
            Price = 9000, Control = 0.8f, Brake = 0.65f, Fuel = 0.5f, Speed = 0.6f, PartPrice = 450, PaintPrice = 300, WheelPrice = 700,
        },
        new()
        {
            Index = 3, Name = "TIMBER WOLF", ObjectName = "TimberWolf", JasonName = "_wolf", FactoryColor = Color.FromHex("#24466E"),
            Wheelbase = 3.1f, Track = 1.7f, Length = 4.9f, Width = 1.9f, BodyHeight = 0.66f, CabinLength = 1.5f, CabinHeight = 0.84f,
            BedLength = 1.7f, WheelRadius = 0.45f, MountHeight = 0.68f, Mass = 2200f, GrilleSlots = 0,
            // A big V8 pickup: the fastest of the five.
            Drivetrain = new() { TopSpeed = 145f, PeakTorque = 620f, PeakTorqueRpm = 3800f, RedLine = 6200f, Ratios = [3.6f, 2.2f, 1.5f, 1.15f, 0.88f], ShiftDown = 0.45f, Drive = WheelType.AWD, BrakeTorque = 3300f },
            Price = 16000, Control = 0.7f, Brake = 0.8f, Fuel = 0.7f, Speed = 0.8f, PartPrice = 600, PaintPrice = 400, WheelPrice = 900,
        },
        new()
        {
            Index = 4, Name = "GOLIATH 6X6", ObjectName = "Goliath6x6", JasonName = "_goliath", FactoryColor = Color.FromHex("#C9B48A"),
            Wheelbase = 2.9f, Track = 1.9f, Length = 5.9f, Width = 2.1f, BodyHeight = 0.72f, CabinLength = 1.6f, CabinHeight = 0.9f,
            BedLength = 2.5f, ExtraAxleBehind = 1.25f, GrilleSlots = 0, SquareLamps = true, WheelRadius = 0.55f, MountHeight = 0.86f, SuspensionDistance = 0.4f,
            Mass = 3200f,
            // A truck diesel with six gears: huge torque, a low red line.
            Drivetrain = new() { TopSpeed = 135f, PeakTorque = 780f, PeakTorqueRpm = 2200f, RedLine = 4800f, Ratios = [4.6f, 3.0f, 2.05f, 1.5f, 1.15f, 0.9f], ShiftDown = 0.4f, Drive = WheelType.AWD, BrakeTorque = 4300f },
            Price = 30000, Control = 0.95f, Brake = 0.9f, Fuel = 0.9f, Speed = 0.75f, PartPrice = 900, PaintPrice = 600, WheelPrice = 1400,
        },
    ];
}
