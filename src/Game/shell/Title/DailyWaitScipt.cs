using Platform.Core;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// The daily free ride: a jeep the player does not own is lent for a day. The ride is checked
/// when the title starts and the jeep is taken back from 25 whole hours after collection.
/// </summary>
public sealed class DailyWaitScipt : Component
{
    public int timeToWait = 24;
    /// <summary>Not used.</summary>
    public SceneObject? sr;
    /// <summary>Not used.</summary>
    public SceneObject? col;

    /// <summary>Roster prices in roster order (scene value): the cheapest jeep not owned is the one lent.</summary>
    public int[] prices = Array.Empty<int>();

    /// <summary>Shown while a ride can be collected; hidden while one is lent or every jeep is owned.</summary>
    public SceneObject? offer;
    /// <summary>Shown while a ride is lent.</summary>
    public SceneObject? activeBadge;

    protected override void OnFirstFrame()
    {
        var store = ProgressStore.Current;
        if (store.GetInt(ProgressKeys.FreeRide) == 1)
        {
            string text = store.GetString(ProgressKeys.FreeRideCollectedTime, "");
            switch (FreeRideRule.Check(text, GameClock.Now, timeToWait))
            {
                case FreeRideCheck.Stop: StopFreeRide(); break;
                case FreeRideCheck.Keep: GiveFreeRide(); break;
            }
        }
        RefreshOffer();
    }

    /// <summary>The jeep a ride collected now would lend; -1 when every jeep is owned.</summary>
    public int JeepToLend() =>
        FreeRideRule.ChooseJeep(prices, i => ProgressStore.Current.GetInt(ProgressKeys.Car(i)) != 0);

    /// <summary>Collects the ride: lends the cheapest jeep not owned for a day.</summary>
    public void GetFreeRide()
    {
        var store = ProgressStore.Current;
        if (store.GetInt(ProgressKeys.FreeRide) == 1)
        {
            Log.Info("Free ride already lent.");
            return;
        }
        int jeep = JeepToLend();
        if (jeep < 0)
        {
            Log.Info("Every jeep is owned: no free ride to give.");
            RefreshOffer();
            return;
        }
        string now = FreeRideRule.FormatTime(GameClock.Now);
        store.SetString(ProgressKeys.FreeRideCollectedTime, now);
        store.SetInt(ProgressKeys.FreeRide, 1);
        store.SetInt(ProgressKeys.FreeRideVehicleIndx, jeep);
        store.SetInt(ProgressKeys.Car(jeep), 1);
        Log.Info("Life collected at " + now);
        Notice.Post("Free ride collected: a new jeep waits in the garage for 24 hours.");
        RefreshOffer();
    }

    public void GiveFreeRide()
    {
        var store = ProgressStore.Current;
        store.SetInt(ProgressKeys.FreeRide, 1);
        store.SetInt(ProgressKeys.Car(store.GetInt(ProgressKeys.FreeRideVehicleIndx)), 1);
    }

    public void StopFreeRide()
    {
        var store = ProgressStore.Current;
        store.SetInt(ProgressKeys.FreeRide, 0);
        int jeep = store.GetInt(ProgressKeys.FreeRideVehicleIndx);
        // A jeep bought (or owned from the start) carries its lock key: it is the player's, not the ride's.
        if (store.GetInt(ProgressKeys.Lock(jeep)) == 1)
        {
            Log.Info($"Free ride over; jeep {jeep} is owned and stays.");
        }
        else
        {
            store.SetInt(ProgressKeys.Car(jeep), 0);
            Log.Info($"Free ride over; jeep {jeep} taken back.");
        }
        RefreshOffer();
    }

    void RefreshOffer()
    {
        bool lent = ProgressStore.Current.GetInt(ProgressKeys.FreeRide) == 1;
        offer?.SetActive(!lent && JeepToLend() >= 0);
        activeBadge?.SetActive(lent);
    }
}
