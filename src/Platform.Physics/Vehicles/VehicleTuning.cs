using System.Text.Json;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Everything the garage's tuning controls change on a vehicle, as one plain record: stored,
/// restored and reset as a whole. Front values come from the front-left wheel, rear values
/// from the rear-left wheel.
/// </summary>
[DeepClone]
public sealed class VehicleTuning
{
    public float frontCamber, rearCamber;
    public float frontSuspensionDistance = 0.2f, rearSuspensionDistance = 0.2f;
    public float frontSuspensionTarget = 0.5f, rearSuspensionTarget = 0.5f;
    public float frontSpring = 35000f, rearSpring = 35000f;
    public float frontDamper = 3500f, rearDamper = 3500f;
    public float gearShiftingThreshold = 0.85f;
    public float clutchInertia = 0.25f;
    public int wheelTypeChoise = (int)WheelType.RWD;
    public bool ABS = true, TCS = true, ESP, steeringHelper = true;
    public float steerHelperStrength = 0.3f;
    public bool useCounterSteering = true, useSteeringLimiter = true;
    public bool useNOS, useTurbo, useExhaustFlame, useRevLimiter = true;
    public float maxspeed = 120f, maxEngineTorque = 300f, maxBrakeTorque = 2500f;
    public uint tyreSmokeColor = 0xFFFFFFFF, headlightsColor = 0xFFF2E0FF;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>JSON text of the record (for the progress store).</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The record in a JSON text, or null when the text is not one.</summary>
    public static VehicleTuning? FromJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonSerializer.Deserialize<VehicleTuning>(text, Json); }
        catch (JsonException) { return null; }
    }

    /// <summary>A field-by-field copy.</summary>
    public VehicleTuning Copy() => (VehicleTuning)MemberwiseClone();
}
