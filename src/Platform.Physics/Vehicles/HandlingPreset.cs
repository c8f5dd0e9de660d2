namespace Platform.Physics.Vehicles;

/// <summary>
/// A global handling character applied on top of each vehicle's own tuning: how strongly the
/// steering assist holds the line and how much grip the tyres keep sideways.
/// </summary>
/// <param name="Name">Shown in menus.</param>
/// <param name="SteerAssistScale">Multiplies the steering-assist strength.</param>
/// <param name="FrontGrip">Multiplies the sideways grip of the front tyres.</param>
/// <param name="RearGrip">Multiplies the sideways grip of the rear tyres.</param>
/// <param name="CounterSteerScale">Multiplies the counter-steering amount.</param>
public sealed record HandlingPreset(string Name, float SteerAssistScale, float FrontGrip, float RearGrip, float CounterSteerScale)
{
    /// <summary>The presets by index: 0 sure-footed, 1 sporty, 2 loose (drifts).</summary>
    public static IReadOnlyList<HandlingPreset> All { get; } =
    [
        new("Stable", 1.0f, 1.0f, 1.15f, 1.0f),
        new("Sport", 0.6f, 1.05f, 1.05f, 0.8f),
        new("Drift", 0.3f, 1.0f, 0.85f, 1.5f),
    ];

    /// <summary>The preset at an index, the first one when out of range.</summary>
    public static HandlingPreset At(int index) => index >= 0 && index < All.Count ? All[index] : All[0];
}
