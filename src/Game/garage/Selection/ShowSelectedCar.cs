using Platform.Core;
using Game.Shell;

namespace Game.Garage;

/// <summary>When it becomes active, shows only the garage's instance of the jeep to drive, with its stored wheel set-up.</summary>
public sealed class ShowSelectedCar : Component
{
    protected override void OnActivate()
    {
        var garage = JeepSelection.instance;
        if (!garage) return;
        var cars = garage!.cars;
        foreach (var car in cars) car.SetActive(false);
        int i = GameConstant.currentPreviewVehicle;
        if (i < 0 || i >= cars.Count) return;
        cars[i].SetActive(true);
        if (cars[i].GetComponent<CarCustomValues>() is { } custom)
        {
            custom.LoadCamber();
            custom.LoadSpring();
        }
    }
}
