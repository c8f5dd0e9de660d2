using Game.Shell;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Storage;

namespace Game.Vehicle;

/// <summary>
/// The story's fuel pump: driving in shows the fill-up button; confirming fills the tank to
/// 62 litres for <see cref="pricefulltank"/> coins, or, short of coins, opens the coin shop with
/// the no-money cue. Only the jeep's body counts, so the walker or traffic do not work the pump.
/// </summary>
public sealed class FuelStation : Component
{
    public const float FullTank = 62f;

    public VehicleController? targetVehicle;
    /// <summary>Not used by the pump (fills at once).</summary>
    public float refillSpeed = 1f;
    public SceneObject? fuelon;
    public int pricefulltank;
    /// <summary>Not used.</summary>
    public int pricehalfTank;
    /// <summary>Filled at this stop.</summary>
    public bool fuelYesNo;

    protected override void OnFirstFrame() => targetVehicle = StoryJeep();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!VehicleTags.IsBody(other)) return;
        targetVehicle = StoryJeep();
        fuelon?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!VehicleTags.IsBody(other)) return;
        targetVehicle = StoryJeep();
        fuelYesNo = false;
        fuelon?.SetActive(false);
    }

    /// <summary>The pump's confirm button.</summary>
    public void ConfirmFuel()
    {
        var story = VehicleHosts.Story;
        // No jeep to fill: charge nothing.
        if (targetVehicle is null) return;
        if (!Wallet.TrySpend(pricefulltank))
        {
            story?.shopPanel?.SetActive(true);
            SoundManager.Play(AudioClp.NoMoney);
            return;
        }
        fuelYesNo = true;
        targetVehicle.fuelTank = FullTank;
        Log.Info($"Fuel: filled to {FullTank} litres for {pricefulltank} coins.");
        fuelon?.SetActive(false);
        if (story?.dollorText is { } readout) readout.Value = Wallet.BalanceText;
    }

    static VehicleController? StoryJeep() => VehicleHosts.Story?.StoryJeep;
}
