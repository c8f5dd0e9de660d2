using Game.Garage;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.Rendering;
using Platform.Physics.Vehicles;
using Platform.Storage;
using Platform.UI;

namespace Content.VehiclePlay;

/// <summary>
/// Stands in for the mode controllers in the winch yard: it plays the free-roam controller (the
/// jeep is its player) and the story's purse and fuel notice, so every zone of the yard works.
/// </summary>
public sealed class YardHost : Component, IFreeRoamHost, IStoryHost
{
    public JeepHolderManage? spawner;
    public SceneObject? shop;
    public Text? coins;
    public SceneObject? fuelNotice;
    /// <summary>Fuel the jeep starts the yard with, litres.</summary>
    public float startFuel = 26f;

    [NotCloned] VehicleController? _prepared;
    [NotCloned] int _shownCoins = int.MinValue;

    public VehicleController? player => spawner?.currentjeep;
    public VehicleController? StoryJeep => spawner?.currentjeep;
    public SceneObject? shopPanel => shop;
    public Text? dollorText => coins;

    protected override void OnCreate()
    {
        GameConstants.gameMode = Mode.FreeMode;
        VehicleHosts.FreeRoam = this;
        VehicleHosts.Story = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(VehicleHosts.FreeRoam, this)) VehicleHosts.FreeRoam = null;
        if (ReferenceEquals(VehicleHosts.Story, this)) VehicleHosts.Story = null;
    }

    protected override void OnFrame()
    {
        if (player is { } jeep && jeep != _prepared)
        {
            // The yard shows the jeep's heat and fuel.
            jeep.useEngineHeat = true;
            jeep.useFuelConsumption = true;
            jeep.fuelTank = startFuel;
            AddExhaust(jeep);
            _prepared = jeep;
        }
        int balance = ProgressStore.Current.GetInt(ProgressKeys.Coins);
        if (coins is not null && balance != _shownCoins)
        {
            coins.Value = balance.ToString();
            _shownCoins = balance;
        }
    }

    /// <summary>Smoke from the tail pipe that thickens as the engine heats.</summary>
    static void AddExhaust(VehicleController jeep)
    {
        if (jeep.GetComponentInChildren<Exhaust>() is not null) return;
        var pipe = new SceneObject("ExhaustSmoke", jeep.Transform);
        pipe.Transform.LocalPosition = new System.Numerics.Vector3(0.5f, 0.45f, -2.3f);
        pipe.Transform.LocalRotation = Euler.FromDegrees(-160f, 0f, 0f);
        var smoke = pipe.AddComponent<ParticleSystem>();
        smoke.StartSize = 0f;
        smoke.Rate = 8f;
        smoke.Lifetime = 1.2f;
        smoke.EndSizeFactor = 1.6f;
        smoke.Speed = 1.2f;
        smoke.Gravity = -0.4f;
        smoke.StartColor = new Color(90, 90, 92, 90);
        smoke.EndColor = new Color(120, 120, 122, 0);
        var exhaust = pipe.AddComponent<Exhaust>();
        exhaust.myc = jeep;
        exhaust.myParticleSystem = smoke;
    }

    public void FuelAtEmptyMark(bool empty)
    {
        if (fuelNotice is not null && fuelNotice.ActiveSelf != empty) fuelNotice.SetActive(empty);
    }

    /// <summary>The yard's jeep keeps whatever the zones gave it.</summary>
    public void ControllerProperties() { }
}
