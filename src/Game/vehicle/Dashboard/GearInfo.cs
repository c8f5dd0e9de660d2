using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>The gear read-out ("P", "R", "H", "N" or "D1"...). Holding the hold-gear key keeps the gearbox in gear 1.</summary>
public sealed class GearInfo : Component
{
    public Text? txt;
    public VehicleController? myc;

    protected override void OnFirstFrame()
    {
        txt ??= GetComponent<Text>();
        myc ??= PlayerJeep.Find();
    }

    protected override void OnFrame()
    {
        if (!myc) myc = PlayerJeep.Find();
        if (myc is null) return;
        if (VehicleKeys.HoldGear()) myc.currentGear = 1;
        var extras = VehicleExtras.Of(myc);
        if (txt is not null)
            txt.Value = DashboardText.Gear(extras.ParkPos, extras.reversele, VehicleExtras.ExtraAxleDrive(myc), extras.NullPos, myc.currentGear);
    }
}
