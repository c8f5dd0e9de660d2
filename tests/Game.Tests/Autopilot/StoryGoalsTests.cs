/*
 * Checks the story arrow as a goal source, first by reading its target and label directly, then by
 * letting an Autoplayer drive the jeep with it. Both tests boot the story stage and step until
 * ArrowTarget is non-null before they touch the arrow through Day1ScriptHolder.instance.
 */
using System.Numerics;
using Content.Scenes;
using Platform.Core;
using Game.Autopilot;
using Game.Story;
using Platform.Physics.Vehicles;

namespace Game.Tests.Autopilot;

/// <summary>The story's arrow as the autopilot reads it, on the story stage.</summary>
public sealed class StoryGoalsTests : GameTestBase
{
    [Fact]
    public void The_goal_is_where_the_story_arrow_points_and_goes_when_the_arrow_does()
    {
        Boot(startScene: StoryStageScene.Name);
        ReachScene(StoryStageScene.Name);
        Step("the arrow shows", () => StoryGoals.ArrowTarget() is not null, 120);

        // The stage points the arrow at the jeep itself.
        var car = Host.FindFirst<VehicleController>()!;
        Assert.Equal(car.Transform.Position, StoryGoals.ArrowTarget());
        Assert.Equal("Drive around the yard", StoryGoals.ArrowLabel());
        // ArrowWhileLabelled returns a delegate, so the trailing call reads the arrow now. The
        // other label gives null even though the arrow is showing.
        Assert.NotNull(StoryGoals.ArrowWhileLabelled("Drive around the yard")());
        Assert.Null(StoryGoals.ArrowWhileLabelled("Go to hotel")());

        Day1ScriptHolder.instance!.HideArrow();
        Assert.Null(StoryGoals.ArrowTarget());
    }

    [Fact]
    public void The_autopilot_drives_the_story_jeep_to_wherever_the_arrow_points()
    {
        Boot(startScene: StoryStageScene.Name);
        ReachScene(StoryStageScene.Name);
        Step("the arrow shows", () => StoryGoals.ArrowTarget() is not null, 120);
        var car = Host.FindFirst<VehicleController>()!;
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(40f, 0f, 60f);

        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.steps = [AutopilotStep.DriveTo("follow the arrow", StoryGoals.ArrowWhileLabelled("Test goal"))];
        // The arrow does not yet carry "Test goal", so the step's goal is null and the pilot has
        // to stay Idle. ArrowTo then supplies that label, and the same step starts driving.
        Host.StepSeconds(2f);
        Assert.Equal(DriveState.Idle, pilot.Driving.State);
        Day1ScriptHolder.instance!.ArrowTo(goal.Transform, "Test goal");
        // Stopping on Failed as well lets the next assert report FailureLine.
        Step("arrive", () => pilot.Finished || pilot.Failed, 60 * 60);
        Assert.True(pilot.Finished, pilot.FailureLine);
        Assert.True(RouteMath.FlatDistance(car.Transform.Position, goal.Transform.Position) < 4f, $"The jeep stopped at {car.Transform.Position}.");
        AssertNoErrors();
    }
}
