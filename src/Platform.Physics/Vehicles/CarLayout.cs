using System.Numerics;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Measurements of a car's physics for <see cref="CarRig.Build"/>: four corner wheels and any
/// extra rear axles. Local space of the car: origin on the ground between the front and rear
/// axle, +Z forward. Metres, kilograms.
/// </summary>
public sealed record CarLayout
{
    public float Mass { get; init; } = 1500f;
    /// <summary>Full size of the body box.</summary>
    public Vector3 BodySize { get; init; } = new(1.8f, 0.9f, 4.2f);
    /// <summary>Centre of the body box.</summary>
    public Vector3 BodyCenter { get; init; } = new(0f, 1.0f, 0f);
    /// <summary>Centre of mass, kept low so the car does not roll over in corners.</summary>
    public Vector3 CenterOfMass { get; init; } = new(0f, 0.55f, 0.05f);
    public float Wheelbase { get; init; } = 2.6f;
    public float Track { get; init; } = 1.6f;
    public float WheelRadius { get; init; } = 0.42f;
    /// <summary>Height of the suspension mounts above the ground.</summary>
    public float MountHeight { get; init; } = 0.58f;
    public float SuspensionDistance { get; init; } = 0.3f;
    public float Spring { get; init; } = 38000f;
    public float Damper { get; init; } = 4200f;
    /// <summary>Peak tyre grip, forward and sideways (friction coefficients).</summary>
    public float ForwardGrip { get; init; } = 1.1f;
    public float SidewaysGrip { get; init; } = 1.0f;
    public float AngularDrag { get; init; } = 0.6f;
    public float Drag { get; init; } = 0.05f;
    /// <summary>Extra axles behind the rear axle (six-wheelers), each at this distance behind it.</summary>
    public float[] ExtraRearAxles { get; init; } = [];
    /// <summary>Tag of the root object ("Player" for jeeps the player may drive).</summary>
    public string Tag { get; init; } = "Player";
}
