/*
 * Plays the free ride through the running title: GetFreeRide lends a jeep, and a later start of
 * the title, with GameClock moved on, decides whether it is taken back. The results are read from
 * the Store.
 */
using Game.Shell;
using Platform.Scenes;

namespace Game.Tests.Shell;

public class FreeRideTests : GameTestBase
{
    static readonly DateTime Collected = new(2026, 5, 1, 10, 0, 0);

    /// <summary>
    /// Searches again at each use, so it finds the current component after RestartTitleAt has
    /// loaded the title anew.
    /// </summary>
    DailyWaitScipt Ride => Host.FindFirst<DailyWaitScipt>()!;

    /// <summary>
    /// The clock has to be set before the load, because the ride's age is checked when the title
    /// starts. The two steps afterwards let that check run before the Store is read.
    /// </summary>
    void RestartTitleAt(DateTime now)
    {
        GameClock.Set(now);
        Scenes.Load("MM");
        ReachScene("MM");
        Host.Step(2);
    }

    [Theory]
    [InlineData(24, 59, 1)]
    [InlineData(25, 0, 0)]
    public void A_ride_is_taken_back_from_25_whole_hours(int hours, int minutes, int stillOwned)
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        GameClock.Set(Collected);
        Ride.GetFreeRide();
        int lent = Store.GetInt(ProgressKeys.FreeRideVehicleIndx);
        // Only jeep 0 is owned after a first boot, so jeep 1 is the one lent.
        Assert.Equal(1, lent);
        Assert.Equal(1, Store.GetInt(ProgressKeys.Car(1)));
        RestartTitleAt(Collected + new TimeSpan(hours, minutes, 0));
        Assert.Equal(stillOwned, Store.GetInt(ProgressKeys.Car(lent)));
        Assert.Equal(stillOwned, Store.GetInt(ProgressKeys.FreeRide));
        Assert.Equal(1, Store.GetInt(ProgressKeys.Car(0)));
    }

    [Fact]
    public void Ending_a_ride_never_takes_the_starter_jeep()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        // A ride stored without a jeep index reads jeep 0, which the player owns from the start.
        Store.SetInt(ProgressKeys.FreeRide, 1);
        Store.SetString(ProgressKeys.FreeRideCollectedTime, FreeRideRule.FormatTime(Collected));
        // Three days are 72 hours, well past the limit, so the ride does end; what is tested is
        // that jeep 0 stays owned.
        RestartTitleAt(Collected.AddDays(3));
        Assert.Equal(0, Store.GetInt(ProgressKeys.FreeRide));
        Assert.Equal(1, Store.GetInt(ProgressKeys.Car(0)));
    }

    /// <summary>
    /// Hiding the offer is not enough: GetFreeRide is also called directly and must leave the ride
    /// flag at 0.
    /// </summary>
    [Fact]
    public void No_ride_is_offered_when_every_jeep_is_owned()
    {
        Boot();
        ReachScene("MM");
        for (int i = 0; i < 5; i++) Store.SetInt(ProgressKeys.Car(i), 1);
        RestartTitleAt(Collected);
        Assert.Null(Host.Find("Canvas/MainMenu/FreeRide/Offer"));
        Ride.GetFreeRide();
        Assert.Equal(0, Store.GetInt(ProgressKeys.FreeRide));
    }
}
