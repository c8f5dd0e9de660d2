using Platform.Core;
using Platform.Scenes;
using Game.Shell;

namespace Game.Garage;

/// <summary>A preview stand: shows the jeep to drive on its spawn transform.</summary>
public sealed class SelectCar : Component
{
    public JeepProperties? jeeps;
    public List<SceneObject> cars = new();
    public Transform? spawn;

    protected override void OnFirstFrame() => StoreCars();

    /// <summary>Instantiates the roster hidden and shows the jeep to drive on the stand.</summary>
    public void StoreCars()
    {
        if (jeeps is null) return;
        foreach (var template in jeeps.jeep)
        {
            var car = SceneObject.Instantiate(template);
            car.SetActive(false);
            cars.Add(car);
        }
        int i = GameConstant.currentPreviewVehicle;
        if (i < 0 || i >= cars.Count) return;
        var shown = cars[i];
        if (spawn is not null) shown.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        shown.SetActive(true);
    }

    /// <summary>Back to the garage.</summary>
    public void BackBtn() => Scenes.Load("JeepSelection");
}
