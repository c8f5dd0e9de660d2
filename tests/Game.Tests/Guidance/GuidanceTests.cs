/*
 * Builds small scenes by hand on a bare engine and steps them by frames or seconds, then checks
 * what the guidance components show. Canvas, UiImage and TargetArrow assemble the objects the
 * arrows need; the other tests create their own. Time runs at 60 frames a second, so durations are
 * checked as frame counts. Components that start when enabled are added to an inactive object,
 * given their fields, and only then switched on.
 */
using System.Numerics;
using Game.Guidance;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Guidance;

/// <summary>Target arrows, pulses, running lights, the countdown and camera-path cutscenes on a bare engine.</summary>
public sealed class GuidanceTests : BareEngine
{
    static SceneObject Canvas()
    {
        var canvas = new SceneObject("GuidanceCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    static Image UiImage(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        return obj.AddComponent<Image>();
    }

    static (Intelligent2DArrow arrow, Transform target) TargetArrow()
    {
        var cam = new SceneObject("PlayerCamera");
        cam.AddComponent<Camera>();
        var target = new SceneObject("Target").Transform;
        var canvas = Canvas();
        var arrowObj = new SceneObject("Arrow", canvas.Transform);
        arrowObj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        // The component sits on the canvas, not on the arrow object it hides, so hiding the arrow
        // does not stop the component that has to show it again.
        var arrow = canvas.AddComponent<Intelligent2DArrow>();
        arrow.playerCamera = cam.Transform;
        arrow.targetDestination = target;
        arrow.arrow2D_Object = arrowObj;
        arrow.arrowImage = UiImage(arrowObj, "ArrowImage");
        arrow.destinatonImage = UiImage(canvas, "OnTarget");
        var text = new SceneObject("Distance", arrowObj.Transform);
        text.AddComponent<RectTransform>();
        arrow.distanceText = text.AddComponent<Text>();
        return (arrow, target);
    }

    /// <summary>
    /// The colour follows the rounded distance, not the raw one: 6.5 rounds to the even 6 and is
    /// red, while 6.6 rounds to 7 and stays amber. 7.5 rounds to 8, which shows that halves go to
    /// the even number and not simply down.
    /// </summary>
    [Theory]
    [InlineData(6.5f, "6m", true)]
    [InlineData(7.5f, "8m", false)]
    [InlineData(6.0f, "6m", true)]
    [InlineData(6.6f, "7m", false)]
    public void Target_arrow_rounds_halves_to_even_and_turns_red_within_six_metres(float distance, string shown, bool red)
    {
        var (arrow, target) = TargetArrow();
        target.Position = new Vector3(0, 0, distance);
        Frames(2);
        Assert.Equal(shown, arrow.distanceText!.Value);
        Assert.Equal(red ? new Color(206, 0, 0, 255) : new Color(255, 185, 0, 255), arrow.arrowImage!.Color);
        Assert.Equal(red ? new Color(255, 0, 0, 255) : Color.White, arrow.distanceText.Color);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, true)]     // ahead, within 4 m
    [InlineData(0f, 0f, -3f, false)]   // behind the camera
    [InlineData(0f, 0f, 0.5f, false)]  // closer than a metre in front
    [InlineData(30f, 0f, 3f, false)]   // beside, off the screen
    [InlineData(0f, 0f, 4.4f, true)]   // rounds to 4
    [InlineData(0f, 0f, 4.6f, false)]  // rounds to 5
    public void On_target_marker_needs_the_target_in_front_on_screen_and_within_four_metres(float x, float y, float z, bool marker)
    {
        var (arrow, target) = TargetArrow();
        target.Position = new Vector3(x, y, z);
        // The marker and the arrow image are exclusive: in each row exactly one of them is active.
        Frames(2);
        Assert.Equal(marker, arrow.destinatonImage!.Object.ActiveSelf);
        Assert.Equal(!marker, arrow.arrowImage!.Object.ActiveSelf);
    }

    [Fact]
    public void Target_arrow_hides_without_a_target_and_points_along_atan2()
    {
        var (arrow, target) = TargetArrow();
        target.Position = new Vector3(10, 0, 13);
        Frames(1);
        // The expected 45 degrees equals atan2(10, 13 - 3); the plain bearing atan2(10, 13) would
        // be about 37.6.
        Assert.Equal(45f, ArrowMath.TurnDegrees(new Vector3(10, 0, 13)), 3);
        var expected = Euler.FromDegrees(0f, 180f, 45f);
        // A quaternion and its negative describe the same rotation, so the size of the dot product
        // is compared and its sign ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, arrow.arrow2D_Object!.Transform.LocalRotation)) > 0.9999f);
        Assert.True(arrow.arrow2D_Object.ActiveSelf);

        arrow.targetDestination = null;
        Frames(1);
        Assert.False(arrow.arrow2D_Object.ActiveSelf);
        Assert.False(arrow.destinatonImage!.Object.ActiveSelf);
    }

    /// <summary>
    /// Both limits use the raw distance, unlike the target arrow. At 2.9 the rounded figure is 3,
    /// yet the goal text stays blank, and at 9.9 it is 10, yet the arrow stays hidden. The text by
    /// the arrow is updated even while it is disabled, so it always holds the rounded metres.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false, " ", "3")]
    [InlineData(3.1f, false, "3m", "3")]
    [InlineData(9.9f, false, "10m", "10")]
    [InlineData(10f, true, "10m", "10")]
    [InlineData(120.4f, true, "120m", "120")]
    public void Story_arrow_shows_metres_by_the_arrow_from_ten_and_under_the_goal_from_three(float distance, bool arrowShown, string atGoal, string byArrow)
    {
        var cam = new SceneObject("PlayerCamera");
        cam.AddComponent<Camera>();
        var goal = new SceneObject("Goal").Transform;
        goal.Position = new Vector3(0, 0, distance);
        var canvas = Canvas();
        var arrowObj = new SceneObject("Arrow", canvas.Transform);
        arrowObj.AddComponent<RectTransform>();
        var story = canvas.AddComponent<IntelligentDistanceCalculator>();
        story.playerCamera = cam.Transform;
        story.target = goal;
        story.arrow2D_Object = arrowObj;
        story.arrowImage = UiImage(arrowObj, "ArrowImage");
        story.destinatonImage = UiImage(canvas, "Marker");
        var t1 = new SceneObject("ByArrow", arrowObj.Transform);
        t1.AddComponent<RectTransform>();
        story.distanceWithArrow_Text = t1.AddComponent<Text>();
        var t2 = new SceneObject("AtGoal", canvas.Transform);
        t2.AddComponent<RectTransform>();
        story.distanceOnDestination_Text = t2.AddComponent<Text>();
        Frames(2);

        Assert.Same(story, IntelligentDistanceCalculator._instance);
        Assert.Equal(arrowShown, story.arrowImage.Object.ActiveSelf);
        Assert.Equal(arrowShown, story.distanceWithArrow_Text.Enabled);
        Assert.Equal(byArrow, story.distanceWithArrow_Text.Value);
        Assert.Equal(atGoal, story.distanceOnDestination_Text.Value);
        Assert.False(story.destinatonImage.Object.ActiveSelf);
    }

    /// <summary>
    /// The switch comes at a width of twice the height, that value included: 2160 by 1080 matches
    /// height, and one pixel less matches width.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, ScaleMode.MatchHeight)]
    [InlineData(1920, 1080, ScaleMode.MatchWidth)]
    [InlineData(2160, 1080, ScaleMode.MatchHeight)]
    [InlineData(2159, 1080, ScaleMode.MatchWidth)]
    public void Wide_screens_match_height_and_others_width(int width, int height, ScaleMode expected)
    {
        Screen.Width = width;
        Screen.Height = height;
        try
        {
            var canvas = Canvas();
            var scaler = canvas.AddComponent<Scaler>();
            Frames(2);
            Assert.Equal(expected, canvas.GetComponent<Canvas>()!.Mode);
            Assert.Equal(expected, Scaler.MatchFor(width, height));
            _ = scaler;
        }
        finally
        {
            // Screen is static, so the size is put back even after a failure, or later tests would
            // run with this one.
            Screen.Width = 1920;
            Screen.Height = 1080;
        }
    }

    [Fact]
    public void Countdown_shows_each_number_and_go_for_a_second_then_hides_and_can_run_again()
    {
        var textObj = new SceneObject("CountDownText");
        textObj.AddComponent<RectTransform>();
        var text = textObj.AddComponent<Text>();
        var obj = new SceneObject("Countdown");
        // Kept inactive until the text field is assigned; each SetActive(true) in the loop then
        // starts a fresh run.
        obj.SetActive(false);
        var countdown = obj.AddComponent<Countdown>();
        countdown.countDownText = text;

        for (int run = 0; run < 2; run++)
        {
            obj.SetActive(true);
            var seen = new List<(string text, int frame)>();
            // Four texts of a second each take about 240 frames. The limit of 300 ends the loop if
            // the countdown never hides, and the ActiveSelf check below then fails.
            for (int f = 0; f < 300 && obj.ActiveSelf; f++)
            {
                if (seen.Count == 0 || seen[^1].text != text.Value) seen.Add((text.Value, f));
                Frames(1);
            }
            // The loop ends once the object hides, so the emptied text is added by hand. Its frame
            // of -1 is no real time, which is why the gap check stops at "GO!".
            seen.Add((text.Value, -1));
            Assert.Equal(new[] { "3", "2", "1", "GO!", "" }, seen.Select(s => s.text));
            // One frame either way allows for a step that lands just before or after the full
            // second.
            for (int i = 1; i < 4; i++) Assert.InRange(seen[i].frame - seen[i - 1].frame, 59, 61);
            Assert.False(obj.ActiveSelf);
            Assert.Equal(3, countdown.x);
        }
    }

    [Fact]
    public void Three_running_lights_take_turns_in_order_each_for_the_delay()
    {
        var wall = new SceneObject("Wall");
        var arrows = Enumerable.Range(0, 3).Select(i => new SceneObject($"Light{i}", wall.Transform)).ToArray();
        var run = wall.AddComponent<WallArrowAnimation>();
        run.arrowArray = arrows;
        run.delayTime = 0.5f;

        var lit = new List<int>();
        // Each light holds for 0.5 s, or 30 frames, so 190 frames cover six full turns and the
        // start of a seventh, which gives the seven entries expected below.
        for (int f = 0; f < 60 * 3 + 10; f++)
        {
            Frames(1);
            int on = Array.FindIndex(arrows, a => a.ActiveSelf);
            Assert.Equal(1, arrows.Count(a => a.ActiveSelf));
            if (lit.Count == 0 || lit[^1] != on) lit.Add(on);
        }
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2, 0 }, lit);
    }

    [Fact]
    public void Camera_path_visits_each_point_in_its_time_then_calls_back_and_hides()
    {
        var cam = new SceneObject("CutsceneCam").Transform;
        var a = new SceneObject("A").Transform;
        a.Position = new Vector3(10, 0, 0);
        var b = new SceneObject("B").Transform;
        b.Position = new Vector3(10, 5, 20);
        b.Rotation = Euler.FromDegrees(0, 90, 0);
        var obj = new SceneObject("Cutscene");
        // Inactive while the camera, points and times are filled in, because the path starts when
        // the object is switched on.
        obj.SetActive(false);
        var cut = obj.AddComponent<TweenCutscene>();
        cut.CutsceneCam = cam;
        cut.Positions.AddRange(new[] { a, b });
        cut.EachTweenTime.AddRange(new[] { 1f, 2f });
        int calls = 0;
        cut.OnCompletionFunc.Add(() => calls++);
        Assert.Equal(3f, cut.Length);

        obj.SetActive(true);
        // A camera moving steadily from the origin would still be 0.3 m short of A at this time,
        // so the 0.1 m limit also requires it to slow down as it arrives.
        Seconds(0.97f);
        Assert.True(Vector3.Distance(cam.Position, a.Position) < 0.1f, $"at {cam.Position} after the first leg");
        Assert.Equal(0, calls);
        // Brings the total to about 3.12 s, just past the path's 3 s, so the callback must have
        // run once and the leg number must be back at 0.
        Seconds(2.15f);
        Assert.Equal(1, calls);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, cut.TweenNumber);
        Assert.True(Vector3.Distance(cam.Position, b.Position) < 0.01f);
    }

    [Fact]
    public void Pulses_swell_by_up_to_thirty_percent_and_the_short_one_restores_and_leaves()
    {
        var button = new SceneObject("Shop");
        button.Transform.LocalScale = new Vector3(2, 2, 2);
        button.AddComponent<buttondikkat>();
        // The peak is kept over two seconds of frames, as any single frame may fall elsewhere in
        // the pulse. From a scale of 2, a swell of 30 percent tops out at 2.6, and the lower limit
        // of 2.55 shows that the peak is nearly reached.
        float max = 0f;
        for (int f = 0; f < 120; f++) { Frames(1); max = MathF.Max(max, button.Transform.LocalScale.X); }
        Assert.InRange(max, 2.55f, 2.6f + 1e-3f);

        var other = new SceneObject("Hook");
        other.Transform.LocalScale = Vector3.One;
        other.AddComponent<dikkatGecici>();
        // By 0.6 s the short pulse must have ended, put the scale back to exactly one and removed
        // its own component.
        Seconds(0.6f);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);
        Assert.Null(other.GetComponent<dikkatGecici>());
    }

    /// <summary>
    /// The value repeats every two lengths. For t = 3.25 and length 1, 3.25 less one full cycle of
    /// 2 leaves 1.25, which is on the way back, so the result is 2 - 1.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3.25f, 1f, 0.75f)]
    public void Ping_pong_runs_up_and_back(float t, float length, float expected) =>
        Assert.Equal(expected, PingPong.Of(t, length), 4);
}
