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

        Input.Next.Keys[(int)Key.Escape] = true;
        Host.Step();
        Input.Next.Keys[(int)Key.Escape] = false;
        Host.Step(3);
        Assert.False(d.InCutscene);
        Assert.Equal(0f + 1f, Clock.Scale);
        Assert.True(story.isGameStarted);
        Assert.True(story.thirdPersonPlayer!.Object.ActiveSelf, "the walker is out");
        Assert.True(story.energyTimmer!.Object.ActiveSelf);
        Assert.Equal(32f, d.car!.fuelTank);
        AssertNoErrors();
    }
}
