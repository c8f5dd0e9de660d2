namespace Content.Vehicles.Models;

/// <summary>
/// Proportions of an ordinary road vehicle, as <see cref="CarModel"/> draws it. Metres, along
/// +Z from the back (negative) to the front; heights above the ground.
/// </summary>
public sealed record CarShape
{
    public float Length { get; init; } = 4.3f;
    public float Width { get; init; } = 1.8f;
    public float Wheelbase { get; init; } = 2.6f;
    public float Track { get; init; } = 1.55f;
    public float WheelRadius { get; init; } = 0.33f;
    /// <summary>Bottom and top of the lower body (sill and waist line).</summary>
    public float Sill { get; init; } = 0.3f;
    public float Waist { get; init; } = 0.95f;
    /// <summary>Height of the roof.</summary>
    public float Roof { get; init; } = 1.45f;
    /// <summary>Where the glass meets the body at the front and back, and where the flat roof starts and ends.</summary>
    public float ScreenBase { get; init; } = 0.9f;
    public float RoofFront { get; init; } = 0.2f;
    public float RoofBack { get; init; } = -1.1f;
    public float RearBase { get; init; } = -1.55f;
    /// <summary>A cargo box behind the cab (vans and lorries): from <see cref="BoxFront"/> to the tail, up to <see cref="BoxTop"/>; 0 for none.</summary>
    public float BoxTop { get; init; }
    public float BoxFront { get; init; }
    /// <summary>The box is painted white rather than in the body colour.</summary>
    public bool WhiteBox { get; init; }
}
