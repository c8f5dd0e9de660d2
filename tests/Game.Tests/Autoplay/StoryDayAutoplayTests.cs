using Content.Autoplay;
using Content.Kit.Valley;
using Game.Autopilot;
using Game.Shell;
using Game.Story;
using Platform.Core;

namespace Game.Tests.Autoplay;

/// <summary>The autopilot plays a story day from its page to its end panel, through the real physics and triggers.</summary>
public sealed class StoryDayAutoplayTests : GameTestBase
{
    [Fact]
    public void Day_one_is_played_to_its_end_and_paid()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        int coins = Store.GetInt(ProgressKeys.Coins);
        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.roads = ValleyRoutes.For(ValleyScenes.OpenWorld);
        pilot.resetButton = "ResetButton";
        var lines = new List<string>();
        pilot.progress = lines.Add;
        pilot.steps = StoryDayPlans.Day1();
        Host.FrameTime = Clock.PhysicsStep;
        Host.RunUntil(() => pilot.Finished || pilot.Failed || Store.GetInt(ProgressKeys.Days) == 1, 60 * 60 * 50);
        Assert.True(Store.GetInt(ProgressKeys.Days) == 1, (pilot.FailureLine ?? "not finished") + "\n" + string.Join("\n", lines.TakeLast(12)));
        Assert.Equal(coins - 50 - 25 + 2000, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(1)));
        Assert.Equal(1, Store.GetInt(ProgressKeys.TollCheckPoint));
        AssertNoErrors();
    }
}
