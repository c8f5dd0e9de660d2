using System.Numerics;
using Content.Vehicles.Assembly;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>
/// What makes one roster jeep itself: proportions, factory colour, wheels, garage figures and the
/// price of every part category on it. Metres and kilograms; origin on the ground between the axles.
/// </summary>
public sealed record JeepDesign
{
    public required int Index { get; init; }
    public required string Name { get; init; }
    /// <summary>Object name of the template (and so of every instance and its save file).</summary>
    public required string ObjectName { get; init; }
    public required string JasonName { get; init; }
    public required Color FactoryColor { get; init; }
    public float Wheelbase { get; init; } = 2.6f;
    public float Track { get; init; } = 1.6f;
    public float Length { get; init; } = 4.0f;
    public float Width { get; init; } = 1.8f;
    public float BodyHeight { get; init; } = 0.6f;
    public float CabinLength { get; init; } = 1.5f;
    public float CabinHeight { get; init; } = 0.8f;
    /// <summary>Length of the open load bed behind the cabin; 0 for none.</summary>
    public float BedLength { get; init; }
    public bool SoftTop { get; init; }
    /// <summary>Vertical slots in the grille; 0 for horizontal bars.</summary>
    public int GrilleSlots { get; init; } = 7;
    /// <summary>Square headlamps instead of round ones.</summary>
    public bool SquareLamps { get; init; }
    /// <summary>Open top with only a roll bar over the seats (no roof, no canvas).</summary>
    public bool RollBar { get; init; }
    /// <summary>Extra rear axle (a six-wheeler) at this distance behind the rear axle; 0 for none.</summary>
    public float ExtraAxleBehind { get; init; }
    public float WheelRadius { get; init; } = 0.42f;
    public float MountHeight { get; init; } = 0.62f;
    public float SuspensionDistance { get; init; } = 0.3f;
    public float Mass { get; init; } = 1600f;
    /// <summary>Engine, gearbox and brakes; the top speed is the one on its card.</summary>
    public Drivetrain Drivetrain { get; init; } = new();

    /// <summary>Garage figures.</summary>
    public int Price { get; init; }
    public float Control { get; init; }
    public float Brake { get; init; }
    public float Fuel { get; init; }
    public float Speed { get; init; }

    /// <summary>Coins per part on this jeep; bigger jeeps charge more.</summary>
    public int PartPrice { get; init; } = 300;
    public int PaintPrice { get; init; } = 200;
    public int WheelPrice { get; init; } = 400;

    /// <summary>Height of the floor of the body above the ground.</summary>
    public float Floor => WheelRadius + 0.18f;

    public Vector3 BodySize => new(Width, BodyHeight, Length);
}
