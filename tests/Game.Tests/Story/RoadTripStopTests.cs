/*
 * Puts the jeep inside trigger volumes in the StoryStage scene and lets the physics steps report
 * the contact. Enter boots the scene and sets the coins, Volume builds a tagged trigger, and Park
 * moves the jeep into or out of it. The tag decides how PlayerScripts reacts, with effects on the
 * director, the panels and the store. Time must be stepped after each parking before results are
 * read.
 */
using System.Numerics;
using Game.Shell;
using Game.Story;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Story;

/// <summary>The driven jeep meeting real trigger volumes in the story yard: waits, the toll and checkpoints.</summary>
public sealed class RoadTripStopTests : GameTestBase
{
    StoryManager Enter(int coins = 0)
    {
        Boot("StoryStage");
        ReachScene("StoryStage");
        Step("story controller ready", () => StoryManager.instance?.carUI?.ActiveSelf == true);
        // Written once the story is ready, followed by a step, so that the test's amount replaces
        // whatever the start left in the store.
        Store.SetInt(ProgressKeys.Coins, coins);
        Host.Step();
        return StoryManager.instance!;
    }

    /// <summary>
    /// Creates a trigger box whose tag selects the reaction. The size is the full extent: 12 wide
    /// at x = 60 covers x from 54 to 66.
    /// </summary>
    static SceneObject Volume(string name, string tag, Vector3 at, Vector3 size)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        new SceneObject("Spot", obj.Transform);
        return obj;
    }

    /// <summary>
    /// Clears the linear velocity after the move, so that speed from before does not carry the jeep
    /// out of the volume during a wait.
    /// </summary>
    static void Park(StoryManager story, Vector3 at)
    {
        var car = story.Car!;
        car.Teleport(at, Quaternion.Identity);
        car.rigid!.Velocity = Vector3.Zero;
    }

    [Fact]
    public void Leaving_the_pick_up_after_four_seconds_and_coming_back_needs_another_full_five()
    {
        var story = Enter();
        var d = story.day1Script!;
        d.friendCharacter = new SceneObject("Friends");
        var stop = Volume("PickUp", "PickFriend", new Vector3(60, 1, 60), new Vector3(12, 6, 12));
        var handler = story.carPalyer!;

        Park(story, new Vector3(60, 1.2f, 60));
        // Four of the five seconds needed, so the friend must not be picked up yet.
        Host.StepSeconds(4f);
        Assert.False(handler.pickfriend);
        Assert.True(story.parking!.Object.ActiveSelf, "the parking hint shows while waiting");

        // The yard's middle lies well outside the box, so this counts as leaving; the half second
        // gives the exit time to reset the timer and hide the hint.
        Park(story, new Vector3(0, 1.2f, 0));
        Host.StepSeconds(0.5f);
        Assert.Equal(PlayerScripts.StopWait, handler.time_);
        Assert.False(story.parking.Object.ActiveSelf);

        Park(story, new Vector3(60, 1.2f, 60));
        // Together with the first stay this makes 8.5 s inside, so only a timer restarted on
        // leaving can still be waiting. The next 0.8 s bring the second stay to 5.3 s.
        Host.StepSeconds(4.5f);
        Assert.False(handler.pickfriend, "the wait started again on the way back in");
        Host.StepSeconds(0.8f);
        Assert.True(handler.pickfriend);
        Assert.False(stop.ActiveSelf);
        Assert.False(d.friendCharacter.ActiveSelf);
        AssertNoErrors();
    }

    /// <summary>
    /// The rows sit on both sides of the price: 49 coins must be refused and 50 must be enough.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void The_toll_takes_fifty_coins_or_sends_the_player_to_the_shop(int coins, bool paid)
    {
        var story = Enter(coins);
        var d = story.day1Script!;
        var panel = new SceneObject("TollPanel");
        panel.AddComponent<RectTransform>();
        d.toolImage = panel.AddComponent<Image>();
        // Hidden after it is wired, so the check after parking shows that entering the booth
        // opened it.
        panel.SetActive(false);
        d.toolCollider = new SceneObject("TollArm");
        var arm = new SceneObject("Barrier");
        var anim = arm.AddComponent<Animation>();
        // The clip lasts one second, and the 1.3 s stepped after the payment outlast it, so steps
        // that wait for the barrier have time to finish.
        var clip = new AnimationClip(TollBarrier.Clip, 1f);
        anim.AddClip(clip);
        d.tool_anim = anim;
        d.arrowday1Indicate[2] = new SceneObject("RestArea").Transform;

        Volume("Booth", "tool", new Vector3(-60, 1, 40), new Vector3(8, 6, 8));
        Park(story, new Vector3(-60, 1.2f, 40));
        Host.Step(3);
        Assert.True(panel.ActiveSelf, "the toll panel shows in the booth");

        story.carPalyer!.ToolHighWay();
        Host.StepSeconds(1.3f);
        // A refusal takes nothing and leaves the toll panel, the arm and the old label as they
        // were, with the shop opened on top. A payment takes the coins down to 0 and changes all
        // three.
        Assert.Equal(paid ? 0 : 49, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(!paid, story.shopPanel!.ActiveSelf);
        Assert.Equal(!paid, panel.ActiveSelf);
        Assert.Equal(!paid, d.toolCollider.ActiveSelf);
        Assert.Equal(paid ? "Rest Area" : "Drive around the yard", d.arrowText!.Value);
        // Holds for both rows: paid or refused, the jeep must be free to move again.
        Assert.False(story.Car!.rigid!.IsKinematic);
    }

    [Fact]
    public void The_toll_check_line_is_saved_and_closes_the_barrier_behind()
    {
        var story = Enter();
        var d = story.day1Script!;
        d.toolCollider = new SceneObject("TollArm");
        var check = Volume("TollCheck", "toolCheck", new Vector3(40, 1, -40), new Vector3(10, 6, 4));
        Park(story, new Vector3(40, 1.2f, -40));
        Host.Step(3);
        // The crossing is saved under the same key that lets day one start past the toll.
        Assert.Equal(1, Store.GetInt(ProgressKeys.TollCheckPoint));
        Assert.False(check.ActiveSelf);
        Assert.False(d.toolCollider.ActiveSelf);
    }

    [Fact]
    public void A_story_checkpoint_only_hides_and_counts()
    {
        var story = Enter();
        var cp = Volume("Gate", "CheckPoint", new Vector3(-40, 1, -40), new Vector3(10, 6, 4));
        Park(story, new Vector3(-40, 1.2f, -40));
        Host.Step(3);
        Assert.False(cp.ActiveSelf);
        Assert.Equal(1, story.carPalyer!.checkPointCount);
        AssertNoErrors();
    }

    [Fact]
    public void Free_roam_tags_do_nothing_without_their_controller()
    {
        var story = Enter();
        // Both boxes share one place, so a single parking enters the two of them.
        var box = Volume("Box", "MoneyBox", new Vector3(-80, 1, 80), new Vector3(6, 6, 6));
        var para = Volume("Para", "FreeModeParaGalading", new Vector3(-80, 1, 80), new Vector3(6, 6, 6));
        Park(story, new Vector3(-80, 1.2f, 80));
        Host.Step(3);
        Assert.True(box.ActiveSelf);
        Assert.True(para.ActiveSelf);
        AssertNoErrors();
    }
}
