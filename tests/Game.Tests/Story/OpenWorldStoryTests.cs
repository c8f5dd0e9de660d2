/*
 * Plays the whole OpenWorld scene through its buttons and keys rather than a bare rig. Enter boots
 * the scene and waits for the day pages; from there one test goes through the play button and
 * skips the intro, and the other visits the garage and returns with another jeep. Both go through
 * the live StoryManager and its director, and end by checking that no errors were logged.
 */
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Input;

namespace Game.Tests.Story;

/// <summary>The story in the valley: the day pages, a day started with its jeep and walker, energy running.</summary>
public sealed class OpenWorldStoryTests : GameTestBase
{
    StoryManager Enter()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        // While any link of the chain is still null the comparison with true gives false, so the
        // wait simply goes on until the story is set up.
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        return StoryManager.instance!;
    }

    [Fact]
    public void The_first_start_opens_on_day_one_and_its_play_button_starts_the_intro_which_a_player_can_skip()
    {
        var story = Enter();
        var d = story.day1Script!;
        Assert.True(d.storyDays[0]!.ActiveSelf);
        Assert.NotNull(d.car);
        Assert.NotNull(d.days[0]);
        Assert.NotNull(d.arrowday1Indicate[1]);
        Assert.NotNull(story.spawnJeep);

        Assert.True(Host.Click("StoryModeImages/Day1Page/Card/PlayButton"), "the play button");
        Host.Step(3);
        Assert.False(d.storyModeImages!.ActiveSelf);
        Assert.True(d.days[0]!.ActiveSelf);
        Assert.True(d.InCutscene, "the intro runs");

        // Held for one step and then released, so the game sees a single press of the skip key.
        Input.Next.Keys[(int)Key.Escape] = true;
        Host.Step();
        Input.Next.Keys[(int)Key.Escape] = false;
        Host.Step(3);
        Assert.False(d.InCutscene);
        // Skipping must leave the clock at normal speed, or the story would go on slowed or
        // frozen.
        Assert.Equal(0f + 1f, Clock.Scale);
        Assert.True(story.isGameStarted);
        Assert.True(story.thirdPersonPlayer!.Object.ActiveSelf, "the walker is out");
        Assert.True(story.energyTimmer!.Object.ActiveSelf);
        Assert.Equal(32f, d.car!.fuelTank);
        AssertNoErrors();
    }

    [Fact]
    public void The_garage_opens_below_the_valley_and_the_jeep_chosen_there_drives_the_next_day()
    {
        var story = Enter();
        // The second jeep is marked in the store before the garage selects it.
        Store.SetInt(ProgressKeys.Car(1), 1);
        // The garage is loaded beside the story and may come later than the day pages, so its
        // instance and its cars are awaited before use.
        Step("the garage is loaded beside the story", () => Game.Garage.JeepSelection.instance?.cars.Count > 0, 600);
        var garage = Game.Garage.JeepSelection.instance!;
        Assert.False(garage.canvasOverall!.ActiveSelf, "the garage's screen waits for the overlay");
        Assert.True(garage.cars[0].Transform.Position.Y < -900f, "the garage stands far below the valley");

        Assert.True(Host.Click("StoryModeImages/GarageButton"), "the garage button");
        Host.Step(2);
        Assert.True(garage.canvasOverall.ActiveSelf);
        Assert.False(story.day1Script!.storyModeImages!.ActiveSelf);

        // Selecting comes before going back: the choice has to reach currentPreviewVehicle before
        // the day starts and takes its jeep from it.
        garage.TruckSelect(1);
        garage.SelectCar();
        garage.Back_Btn();
        Host.Step(2);
        Assert.Equal("OpenWorld", ActiveSceneName);
        Assert.False(garage.canvasOverall.ActiveSelf);
        Assert.True(story.day1Script.storyModeImages.ActiveSelf, "back on the day pages");
        Assert.Equal(1, GameConstant.currentPreviewVehicle);

        story.day1Script.DayIndex(1);
        story.day1Script.DaysOnOf();
        Host.Step(2);
        // The same controller object is expected, so the story drives the garage's own jeep and
        // not a second one.
        Assert.Same(garage.cars[1].GetComponent<Platform.Physics.Vehicles.VehicleController>(), story.day1Script.car);
        AssertNoErrors();
    }
}
