using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>The speed bar: its image fills with the player's speed over the top speed.</summary>
public sealed class FillSpeedBySlider : Component
{
    public VehicleController? vhicle;
    public Image? fillImage;

    protected override void OnFirstFrame()
    {
        vhicle = VehicleSettings.activePlayerVehicle as VehicleController;
        fillImage = GetComponent<Image>();
    }

    protected override void OnFrame()
    {
        if (!vhicle) vhicle = VehicleSettings.activePlayerVehicle as VehicleController;
        if (vhicle is null || fillImage is null || vhicle.maxspeed <= 0f) return;
        fillImage.FillAmount = vhicle.speed / vhicle.maxspeed;
    }
}
