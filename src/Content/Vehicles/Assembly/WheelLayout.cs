namespace Content.Vehicles.Assembly;

/// <summary>Where the wheels sit and how they are sprung. Metres; springs per kilogram of the vehicle.</summary>
public sealed record WheelLayout
{
    public float Wheelbase { get; init; } = 2.6f;
    public float Track { get; init; } = 1.6f;
    public float Radius { get; init; } = 0.42f;
    /// <summary>Height of the suspension mounts above the ground.</summary>
    public float MountHeight { get; init; } = 0.62f;
    public float SuspensionDistance { get; init; } = 0.3f;
    /// <summary>Extra axles behind the rear axle, each at this distance behind it (six-wheelers).</summary>
    public float[] ExtraRearAxles { get; init; } = [];
    public float SpringPerKg { get; init; } = 24f;
    public float DamperPerKg { get; init; } = 2.6f;
    public float ForwardGrip { get; init; } = 1.0f;
    public float SidewaysGrip { get; init; } = 1.0f;

    /// <summary>Distance from the front axle to the last rear axle.</summary>
    public float Length => Wheelbase + (ExtraRearAxles.Length > 0 ? ExtraRearAxles[^1] : 0f);
}
