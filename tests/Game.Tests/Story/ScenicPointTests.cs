/*
 * Checks the scenic points in the booted OpenWorld scene in two ways. The first drives the jeep
 * through a point and watches the friend's gaze goal change to the driver and back; it needs the
 * player seated and the friend shown, which InTheJeepWithTheFriend sets up. The second drives
 * nothing: it walks the road paths of the day legs and tests whether they pass through the trigger
 * boxes.
 */
using System.Numerics;
using Content.Kit.Valley;
using Content.Story;
using Game.Story;
using Platform.Core;
using Platform.Input;
using Platform.Physics;

namespace Game.Tests.Story;

/// <summary>The scenic points of the valley: the friend beside the driver turns to him as the jeep passes one.</summary>
public sealed class ScenicPointTests : GameTestBase
{
    /// <summary>Boots the story on day 1 with the player in the jeep and the friend picked up.</summary>
    (Day1ScriptHolder Director, KeldoIkControl Friend) InTheJeepWithTheFriend()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        var story = StoryManager.instance!;
        var d = story.day1Script!;
        Assert.True(Host.Click("StoryModeImages/Day1Page/Card/PlayButton"), "the play button");
        Host.Step(3);
        // One step with the key down skips the intro, which would otherwise have to play out
        // before the walker appears.
        Input.Next.Keys[(int)Key.Escape] = true;
        Host.Step();
        Input.Next.Keys[(int)Key.Escape] = false;
        // Getting in is only asked for once the story has started and the walking controls are up,
        // since the skip takes some steps to finish.
        Step("the walk to the jeep", () => story.isGameStarted && story.thirdPersonUI?.ActiveSelf == true, 600);
        story.EnterInCar();
        // As the pick-up leaves him: in his seat.
        d.friendCharacterCar!.SetActive(true);
        Host.Step(3);
        return (d, d.friendCharacterCar.GetComponent<KeldoIkControl>()!);
    }

    /// <summary>
    /// One row for each entry in the scenic point table, so a point added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Points() => new(ScenicPoints.Points.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Points))]
    public void Driving_through_a_scenic_point_turns_the_friend_to_the_driver_and_back_to_the_road(string point)
    {
        var (d, friend) = InTheJeepWithTheFriend();
        var volume = Find($"{ScenicPoints.RootName}/{point}");
        Assert.Equal("CamTrigger", volume.Tag);
        var car = d.car!;
        // Kinematic, so gravity and collisions do not push the jeep off the line between
        // teleports.
        car.rigid!.IsKinematic = true;
        var along = volume.Transform.Forward;
        // Starts 30 m before the volume's centre and 1.4 m below it; the 60 m run then ends 30 m
        // beyond.
        var start = volume.Transform.Position - along * 30f - new Vector3(0, 1.4f, 0);
        // The friend must begin by looking ahead, or the later turn back would prove nothing.
        Assert.Same(friend.LookForward, friend.Target);

        // Through the volume at 54 km/h, one frame at a time.
        for (float s = 0f; s <= 60f; s += 0.25f)
        {
            // 54 km/h is 15 m/s, which is 0.25 m per frame at 60 frames a second. The heading
            // comes from the direction's X and Z: a direction of (1, 0, 0) gives a quarter turn
            // from the forward Z axis.
            car.Teleport(start + along * s, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z)));
            Host.Step();
        }
        var gaze = friend.lookObj!;
        // Checks the target and also the gaze point's distance to it, because the point needs
        // frames to travel there. The order matters: the driver first, then the road again.
        Step("the friend looks at the driver", () => friend.Target == friend.LookDriver && Vector3.Distance(gaze.Position, friend.LookDriver!.Position) < 0.05f, 180);
        Step("and back down the road", () => friend.Target == friend.LookForward && Vector3.Distance(gaze.Position, friend.LookForward!.Position) < 0.05f, 300);
        AssertNoErrors();
    }

    /// <summary>The legs the story days drive that pass each scenic point.</summary>
    public static readonly (string Point, string From, string To)[] DayLegs =
    [
        ("TollPlaza", "A3", "A6"),
        ("LakeView", "LT2", "FP1"),
        ("LakeView", "LT2", "VS1"),
        ("LakeView", "LT2", "CP1"),
    ];

    [Fact]
    public void Every_scenic_point_stands_across_the_road_of_the_days_that_drive_past_it()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        var roads = RoadGraph.For(ValleyScenes.OpenWorld);
        foreach (var (point, from, to) in DayLegs)
        {
            var box = Find($"{ScenicPoints.RootName}/{point}").GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger, $"{point} stops nobody");
            // The shortest check of the real route: the road graph gives the points between the
            // two named places, and the loop below samples them.
            var path = roads.Path(ValleyPlan.Location(from).Position, ValleyPlan.Location(to).Position)!;
            bool crossed = false;
            for (int i = 1; i < path.Count && !crossed; i++)
            {
                float length = Vector3.Distance(path[i - 1], path[i]);
                // Samples every half metre and stops at the first hit. For two equal points the
                // length is 0, so one sample is taken and the fraction is set to 0 instead of
                // dividing by zero.
                for (float s = 0f; s <= length && !crossed; s += 0.5f)
                {
                    // Where the jeep's middle is on the road.
                    var at = Vector3.Lerp(path[i - 1], path[i], length > 0f ? s / length : 0f) + Vector3.UnitY;
                    // Moving the sample into the box's own space takes care of its position and
                    // rotation, so inside means less than half the size from the centre on the
                    // three axes.
                    var local = box.Transform.InverseTransformPoint(at) - box.Center;
                    crossed = MathF.Abs(local.X) < box.Size.X * 0.5f && MathF.Abs(local.Y) < box.Size.Y * 0.5f && MathF.Abs(local.Z) < box.Size.Z * 0.5f;
                }
            }
            Assert.True(crossed, $"the road from {from} to {to} misses the scenic point {point}");
        }
        AssertNoErrors();
    }
}
