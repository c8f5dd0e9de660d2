/*
 * Checks three autopilot parts without booting the full game: turning a walking direction into
 * stick input, pressing on-screen buttons by path, and running a list of steps with time limits.
 * The stick sum is checked alone; the other tests build a small scene and advance it with Frames
 * or Seconds, since steps and walking progress only as time runs. The last test puts a physical
 * walker behind a wall from its goal.
 */
using System.Numerics;
using Game.Autopilot;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Autopilot;

/// <summary>The walker's stick, the button presser and the step runner, on a bare engine.</summary>
public sealed class AutopilotPiecesTests : BareEngine
{
    [Theory]
    // View facing +Z: +X is to its right.
    [InlineData(0f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f)]
    // View facing +X: going +X is straight ahead, +Z is to its left.
    [InlineData(1f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, -1f, 0f)]
    // View facing -Z: going +Z is straight back.
    [InlineData(0f, -1f, 0f, 1f, 0f, -1f)]
    public void The_stick_is_the_way_to_go_seen_from_the_walkers_camera(float viewX, float viewZ, float goX, float goZ, float stickX, float stickY)
    {
        // The camera looks down a little; only its ground direction counts.
        var stick = WalkController.StickFor(new Vector3(goX, 0.5f, goZ), new Vector3(viewX, -0.4f, viewZ));
        // The expected sticks have length one although both inputs carry a vertical part, so
        // height must neither shorten nor tilt the result.
        Assert.Equal(stickX, stick.X, 4);
        Assert.Equal(stickY, stick.Y, 4);
    }

    /// <summary>
    /// Builds the path Canvas/Panel/Ok; the tests rely on these names when they address the button
    /// or its panel.
    /// </summary>
    static (Button button, SceneObject panel) Screen(string canvasName = "Canvas")
    {
        var canvas = new SceneObject(canvasName).AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var button = new SceneObject("Ok", panel.Transform).AddComponent<Button>();
        return (button, panel);
    }

    [Fact]
    public void Only_a_shown_and_interactable_button_is_pressed()
    {
        var (button, panel) = Screen();
        int clicks = 0;
        button.OnClick.Add(button, _ => clicks++);
        Frames(1);

        // Hiding the parent leaves the button's own settings alone, so this checks that visibility
        // is judged through the hierarchy.
        panel.SetActive(false);
        Assert.False(ButtonPresser.Press("Ok"));
        Assert.False(ButtonPresser.Showing("Panel"));
        panel.SetActive(true);
        button.Interactable = false;
        Assert.False(ButtonPresser.Press("Ok"));
        Assert.Equal(0, clicks);

        button.Interactable = true;
        Assert.True(ButtonPresser.Showing("Panel"));
        // A path may start at any ancestor as long as its parts match: both of these click, while
        // a wrong parent name does not, hence two clicks in all.
        Assert.True(ButtonPresser.Press("Panel/Ok"));
        Assert.True(ButtonPresser.Press("Canvas/Panel/Ok"));
        Assert.False(ButtonPresser.Press("Other/Ok"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_step_that_cannot_finish_stops_the_autopilot_with_one_line_naming_it()
    {
        Screen();
        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        bool open = false;
        pilot.steps =
        [
            AutopilotStep.WaitSeconds(0.5f),
            AutopilotStep.WaitUntil("the gate opens", () => open, timeoutSeconds: 5f),
            AutopilotStep.Press("Ok"),
            AutopilotStep.Press("Pay", timeoutSeconds: 2f),
            AutopilotStep.WaitSeconds(1f),
        ];
        // The wait takes 0.5 s, then about 1.5 s of the gate's 5 s limit pass with the gate still
        // shut, so one step is done and nothing has failed.
        Seconds(2f);
        Assert.Equal(["wait 0.5 s"], pilot.Done);
        open = true;
        // Four seconds cover the gate, the press of Ok and the 2 s limit on Pay, a button Screen
        // never makes. The last wait must not start.
        Seconds(4f);

        Assert.True(pilot.Failed);
        Assert.False(pilot.Finished);
        Assert.Equal(["wait 0.5 s", "the gate opens", "press Ok"], pilot.Done);
        Assert.StartsWith("Autopilot stuck at step 4/5 'press Pay' (timed out after 2 s)", pilot.FailureLine);
        Assert.Contains("no button 'Pay' is shown", pilot.FailureLine);
        Assert.DoesNotContain('\n', pilot.FailureLine!);
    }

    [Fact]
    public void The_walker_goes_round_a_wall_to_reach_a_point_behind_it()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<Platform.Physics.BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var wall = new SceneObject("Wall");
        // The wall covers x -4 to 4 and stands on the ground, whose top is at y 0, so the straight
        // line to the goal is blocked.
        wall.Transform.Position = new Vector3(0f, 1.5f, 5f);
        wall.AddComponent<Platform.Physics.BoxCollider>().Size = new Vector3(8f, 3f, 0.5f);
        var view = new SceneObject("View");
        view.Transform.Rotation = Platform.Core.Euler.FromDegrees(0f, 90f, 0f);
        var body = new SceneObject("Walker");
        body.Transform.Position = new Vector3(0.3f, 0.05f, 0f);
        var capsule = body.AddComponent<Platform.Physics.CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.32f;
        body.AddComponent<Platform.Physics.Rigidbody>().Mass = 75f;
        var walker = body.AddComponent<Platform.Physics.Characters.Walker>();
        walker.cameraTransform = view.Transform;
        var walk = new SceneObject("Autopilot").AddComponent<WalkController>();
        Frames(2);

        var goal = new Vector3(0f, 0f, 10f);
        walk.WalkTo(goal, walker);
        // At 60 frames a second this allows 20 s and stops early on arrival.
        for (int i = 0; i < 60 * 20 && walk.State != WalkState.Arrived; i++) Frames(1);
        Assert.Equal(WalkState.Arrived, walk.State);
        Assert.True(RouteMath.FlatDistance(body.Transform.Position, goal) <= walk.arriveTolerance + 0.05f);
        Assert.Equal(Vector2.Zero, walker.moveInput);
    }
}
