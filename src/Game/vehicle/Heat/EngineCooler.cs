using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>A cooling zone (a ford): an engine above 40 degrees inside it cools by 20 degrees a second. One jeep at a time.</summary>
public sealed class EngineCooler : Component
{
    public const float CoolFrom = 40f, CoolPerSecond = 20f;

    public VehicleController? mc;
    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !VehicleTags.IsPlayer(other)) return;
        var vc = VehicleTags.VehicleOf(other);
        if (vc is null) return;
        mc = vc;
        once = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!VehicleTags.IsPlayer(other) || VehicleTags.VehicleOf(other) != mc) return;
        once = false;
    }

    protected override void OnFrame()
    {
        if (!once || mc is null) return;
        if (mc.engineHeat > CoolFrom) mc.engineHeat -= Clock.Delta * CoolPerSecond;
    }
}
