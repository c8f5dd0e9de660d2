using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>
/// One gauge needle, turned about the screen axis to a fraction of <see cref="MaxAngle"/>: of the
/// revolutions, the speed or the heat (heat over 500). Each flag that is on overrides the one before.
/// </summary>
public sealed class Needles : Component
{
    public VehicleController? myc;
    /// <summary>Degrees at full scale (negative sweeps clockwise).</summary>
    public float MaxAngle = -240f;
    public bool RPM, KMH, Input, Heat;

    protected override void OnFirstFrame() =>
        myc ??= PlayerJeep.Find();

    protected override void OnFrame()
    {
        if (!myc) myc = PlayerJeep.Find();
        if (myc is null || GetComponent<RectTransform>() is not { } rect) return;
        if (RPM && myc.maxEngineRPM > 0f) rect.Rotation = myc.engineRPM / myc.maxEngineRPM * MaxAngle;
        if (KMH && myc.maxspeed > 0f) rect.Rotation = myc.speed / myc.maxspeed * MaxAngle;
        if (Heat) rect.Rotation = myc.engineHeat / 500f * MaxAngle;
    }
}
