/*
 * Follows day one's driver and friend in the booted scene, from the day pages through the skipped
 * intro to getting in. The driver must stay hidden until EnterInCar, and the friend must stay
 * hidden even then, because his pick-up has not happened. The hand goals are compared with the
 * wheel position from the first roster design.
 */
using System.Numerics;
using Content.Vehicles;
using Game.Story;
using Platform.Core;
using Platform.Input;

namespace Game.Tests.Story;

/// <summary>The story jeep's driver and friend: hidden on the day page, the driver at the wheel once the player gets in.</summary>
public sealed class SeatedFigureStoryTests : GameTestBase
{
    [Fact]
    public void The_day_one_driver_appears_at_the_wheel_on_getting_in_and_the_friend_waits_for_the_pick_up()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        var story = StoryManager.instance!;
        var d = story.day1Script!;
        var car = d.car!;
        var seated = story.SeatedFigureA!;
        Assert.Equal(SeatedFigures.SeatedName, seated.Name);
        // The director must hold the very figures found under the jeep's seated pair, since
        // showing or hiding its fields is meant to act on the people in this jeep.
        Assert.Same(seated.Transform.FindChild(SeatedFigures.DriverName)!.Object, d.drivingCharacter);
        Assert.Same(seated.Transform.FindChild(SeatedFigures.PassengerName)!.Object, d.friendCharacterCar);
        Assert.False(d.drivingCharacter!.ActiveInHierarchy, "no driver before the player gets in");
        Assert.False(d.friendCharacterCar!.ActiveInHierarchy, "no friend before the pick-up");

        var ik = d.drivingCharacter.GetComponent<IKControl>()!;
        var wheel = SeatedFigures.SteeringWheel(RosterDesigns.All[0]);
        // The grips are measured in the jeep's own space, where the wheel position is given, so
        // the jeep's place in the valley does not matter. Up to 2 cm beyond the rim is allowed.
        foreach (var grip in new[] { ik.rightHandObj!, ik.leftHandObj! })
            Assert.InRange(Vector3.Distance(car.Transform.InverseTransformPoint(grip.Position), wheel), 0f, SeatedFigures.WheelRadius + 0.02f);

        Assert.True(Host.Click("StoryModeImages/Day1Page/Card/PlayButton"), "the play button");
        Host.Step(3);
        Input.Next.Keys[(int)Key.Escape] = true;
        Host.Step();
        Input.Next.Keys[(int)Key.Escape] = false;
        Host.Step(3);
        // Skipping the intro brings out the walker only; the driver's figure would otherwise
        // appear twice, on foot and in the seat.
        Assert.False(d.drivingCharacter.ActiveInHierarchy, "the walker is out, the seat still empty");

        story.EnterInCar();
        // A few frames are needed before the pose is checked, because the arm is moved to its goal
        // as the scene runs.
        Host.Step(3);
        Assert.True(d.drivingCharacter.ActiveInHierarchy, "the driver sits in the jeep");
        Assert.False(d.friendCharacterCar.ActiveInHierarchy, "the friend is still at the pick-up");
        var hand = d.drivingCharacter.Transform.FindChild("Hips/Spine/ArmR/ForearmR/HandR")!;
        Assert.True(Vector3.Distance(hand.Position, ik.rightHandObj!.Position) < 0.02f, "the right hand is on the wheel");
        // The tag lookup has to lead to the figure now at the wheel.
        Assert.Same(d.drivingCharacter, SceneObject.FindWithTag("Driver"));
        AssertNoErrors();
    }
}
