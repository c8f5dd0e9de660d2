using System.Numerics;
using Platform.Rendering;

namespace Content.Vehicles.Assembly;

/// <summary>
/// Everything <see cref="VehicleAssembly"/> needs to put one vehicle together: its look, wheels,
/// drivetrain, mass, tag and mount points. Local space: origin on the ground between the front
/// and rear axle, +Z forward; metres and kilograms.
/// </summary>
public sealed record VehicleDesign
{
    /// <summary>Object name of the vehicle (and so of its save file, for roster jeeps).</summary>
    public required string Name { get; init; }
    /// <summary>Tag of the root: "Player" for what the player drives, "Traffic" for computer cars.</summary>
    public string Tag { get; init; } = "Player";
    public required Color PaintColor { get; init; }
    public required VehicleModel Model { get; init; }
    /// <summary>Wheels and drivetrain of a land vehicle (ignored for a boat).</summary>
    public WheelLayout Wheels { get; init; } = new();
    public Drivetrain Drivetrain { get; init; } = new();
    /// <summary>Set for a boat: a hull with a propeller and rudder instead of wheels.</summary>
    public BoatHull? Hull { get; init; }
    public float Mass { get; init; } = 1500f;
    public float Drag { get; init; } = 0.05f;
    public float AngularDrag { get; init; } = 0.8f;
    public required Vector3 CenterOfMass { get; init; }
    /// <summary>Centre and full size of the body collider "Body".</summary>
    public required Vector3 BodyCenter { get; init; }
    public required Vector3 BodySize { get; init; }
    /// <summary>Where a winch or tow rope takes hold ("HookPoint").</summary>
    public Vector3 HookPoint { get; init; }
    /// <summary>A player vehicle: a dashboard canvas (child 1) and a door the driver gets in by.</summary>
    public bool Driveable { get; init; } = true;
    /// <summary>Tyre smoke, exhaust fumes and flame (what the player's vehicle shows off).</summary>
    public bool Effects { get; init; } = true;
    /// <summary>Empties under "Mounts" (child 6) for the garage's parts; none for computer cars.</summary>
    public IReadOnlyList<MountPoint> Mounts { get; init; } = [];
    /// <summary>Half length and half width of the blob shadow under it.</summary>
    public Vector2 Shadow { get; init; } = new(2.2f, 1.1f);
}
