namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>The engine burns fuel. Off: the tank stays as it is.</summary>
    public bool useFuelConsumption;

    /// <summary>Fuel in the tank, litres.</summary>
    public float fuelTank = 62f;

    /// <summary>Size of the tank, litres.</summary>
    public float fuelTankCapacity = 62f;

    /// <summary>Burn per step: engine speed / 10000 x this x step length, litres.</summary>
    public float fuelConsumptionRate = 0.1f;

    /// <summary>Fills the tank to <paramref name="litres"/> (clamped to the tank size).</summary>
    public void Refuel(float litres) => fuelTank = Math.Clamp(litres, 0f, fuelTankCapacity);

    void UpdateFuel(float dt)
    {
        if (!useFuelConsumption) return;
        fuelTank -= engineRPM / 10000f * fuelConsumptionRate * dt;
        fuelTank = Math.Clamp(fuelTank, 0f, fuelTankCapacity);
        if (fuelTank <= 0f) KillEngine();
        VehicleRules.FuelStep(this);
    }

    void UpdateHeat(float dt)
    {
        if (!useEngineHeat) return;
        if (inputs.throttleInput > 0f) engineHeat += engineRPM / 10000f * engineHeatRate * dt;
        else engineHeat -= dt;
        if (engineHeat < 0f) engineHeat = 0f;
        VehicleRules.EngineHeatStep(this);
    }
}
