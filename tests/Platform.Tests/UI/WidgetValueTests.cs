/*
 * Drives sliders, toggles, a scrollbar, a dropdown and an input field and checks the values they
 * end with. Tests that need input run one frame after building their widgets, then write the next
 * mouse, key or typed state to `Input.Next` and run frames so that the widgets see it. A press and
 * its release take a frame each. Positions are measured from the canvas centre with y up, and
 * `Screen1080` turns them into window pixels, so the numbers in a click match those in the
 * widget's rect.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class WidgetValueTests : UiFixture
{
    /// <summary>
    /// Whole numbers on 0..3 leave four values. One unit is 400 / 3 = 133 pixels wide, so the
    /// rounding changes value near x = -133, 0 and 133.
    /// </summary>
    static Slider MakeSlider(Canvas canvas)
    {
        // A 400 wide track centred on the canvas: x -200..200 maps to the range.
        var rt = Rect("Lever", canvas.Transform, Vector2.Zero, new Vector2(400, 40));
        rt.Object.AddComponent<Image>();
        var slider = rt.Object.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 3;
        slider.WholeNumbers = true;
        return slider;
    }

    /// <summary>
    /// 1.4 and 1.6 lie either side of the rounding point, while -2 and 7 lie outside 0..3 and end
    /// at its bounds. No frame runs, so the setter itself must do the work.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(1.6f, 2f)]
    [InlineData(-2f, 0f)]
    [InlineData(7f, 3f)]
    public void A_whole_number_slider_snaps_and_clamps_set_values(float set, float expected)
    {
        var slider = MakeSlider(MakeCanvas());
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Dragging_a_whole_number_slider_steps_through_whole_values_and_reports_each_change()
    {
        var slider = MakeSlider(MakeCanvas());
        var seen = new List<float>();
        // Listening before the first frame records every report in order, so a value reported
        // twice would show as an extra entry.
        slider.OnValueChanged.Add(v => seen.Add(v));
        Frames(1);

        // The press has to land on the track, 10 pixels inside its left end, for the slider to
        // take the drag.
        Input.Input.Next.MousePosition = Screen1080(-190, 0);
        Input.Input.Next.Mouse[0] = true;
        Frames(1);
        // The button stays down and each position gets its own frame. y 100 is well outside the
        // track, which reaches only 20 above the centre.
        foreach (float x in new[] { -100f, -20f, 60f, 140f, 195f })
        {
            Input.Input.Next.MousePosition = Screen1080(x, 100); // dragging may leave the track
            Frames(1);
        }
        Input.Input.Next.Mouse[0] = false;
        Frames(1);

        // -190 -> 0.075 of 3 = 0 (no change), -100 -> 0.75 = 1, -20 -> 1.35 = 1, 60 -> 1.95 = 2, 140 -> 2.55 = 3, 195 -> 3.
        Assert.Equal(new[] { 1f, 2f, 3f }, seen);
    }

    [Fact]
    public void Arrows_along_a_selected_slider_step_its_value_and_arrows_across_move_on()
    {
        var canvas = MakeCanvas();
        var slider = MakeSlider(canvas);
        var below = Rect("Below", canvas.Transform, new Vector2(0, -150), new Vector2(200, 60));
        below.Object.AddComponent<Image>();
        var button = below.Object.AddComponent<Button>();
        Frames(1);
        // Selecting the slider directly leaves its value at 0, where a click on the track would
        // have set one.
        EventSystem.CurrentSelected = slider.Object;

        // The value goes 0, 1, 2, 1. `PressKey` also releases the key, so the second Right counts
        // as a new press.
        PressKey(Key.Right);
        PressKey(Key.Right);
        PressKey(Key.Left);
        Assert.Equal(1f, slider.Value);
        // Down runs across a horizontal slider, so it moves the selection to the button 150 below
        // instead of changing the value.
        PressKey(Key.Down);
        Assert.Same(button.Object, EventSystem.CurrentSelected);
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_on_one_stays_on()
    {
        var canvas = MakeCanvas();
        var group = canvas.Object.AddComponent<ToggleGroup>();
        // The toggles are 80 wide with centres 400 apart, so a click on one cannot hit the other.
        Toggle Make(string name, float x)
        {
            var rt = Rect(name, canvas.Transform, new Vector2(x, 0), new Vector2(80, 80));
            rt.Object.AddComponent<Image>();
            var t = rt.Object.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }
        var low = Make("Low", -200);
        var high = Make("High", 200);
        // Low starts on so that the click on High has something to switch off.
        low.IsOn = true;
        Frames(1);

        ClickAt(Screen1080(200, 0));
        Assert.True(high.IsOn);
        Assert.False(low.IsOn, "the group switched the other one off");
        // A second click on a lone toggle would turn it off; here the group has to refuse.
        ClickAt(Screen1080(200, 0));
        Assert.True(high.IsOn, "the group does not allow switching everything off");
    }

    [Fact]
    public void A_two_step_scrollbar_is_a_switch()
    {
        var canvas = MakeCanvas();
        var track = Rect("Drive", canvas.Transform, Vector2.Zero, new Vector2(200, 60));
        track.Object.AddComponent<Image>();
        var bar = track.Object.AddComponent<Scrollbar>();
        // Two steps leave only the values 0 and 1. The track spans x -100..100, so the click at 80
        // falls in its right half and the one at -30 in its left.
        bar.NumberOfSteps = 2;
        bar.Size = 0.5f;
        Frames(1);

        ClickAt(Screen1080(80, 0));
        Assert.Equal(1f, bar.Value);
        ClickAt(Screen1080(-30, 0));
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_picking_an_item_sets_its_value()
    {
        var canvas = MakeCanvas();
        var rt = Rect("Quality", canvas.Transform, new Vector2(0, 200), new Vector2(300, 60));
        rt.Object.AddComponent<Image>();
        var dropdown = rt.Object.AddComponent<Dropdown>();
        dropdown.Options = new List<string> { "LOW", "MEDIUM", "HIGH" };
        // -1 is no valid index, so a callback that never came would fail the check below.
        int picked = -1;
        dropdown.OnValueChanged.Add(v => picked = v);
        Frames(1);

        ClickAt(Screen1080(0, 200));
        Assert.True(dropdown.IsOpen);
        // Items hang below the dropdown (its bottom is y 170), 56 high each, after 4 of padding.
        ClickAt(Screen1080(0, 170 - 4 - 56 * 2 - 28));
        // The click is at y 170 - 4 - 112 - 28 = 26, the middle of the third item, whose index is
        // 2.
        Assert.Equal(2, picked);
        Frames(1);
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void An_integer_input_field_takes_digits_backspace_and_ends_on_enter()
    {
        var canvas = MakeCanvas();
        var rt = Rect("Code", canvas.Transform, Vector2.Zero, new Vector2(300, 60));
        rt.Object.AddComponent<Image>();
        var field = rt.Object.AddComponent<InputField>();
        var text = new SceneObject("Text", rt.Transform).AddComponent<Text>();
        field.TextComponent = text;
        field.ContentType = InputContentType.Integer;
        string? ended = null;
        field.OnEndEdit.Add(v => ended = v);
        Frames(1);

        ClickAt(Screen1080(0, 0));
        Assert.True(field.IsEditing);
        // The integer field drops the "a" and the "." and keeps "-123", from which Backspace takes
        // the 3.
        Type("-12a3.");
        PressKey(Key.Backspace);
        Assert.Equal("-12", field.Value);
        // The caret is found by name as a child of the text object. Position 3 is the end of the
        // three characters left.
        var caret = text.Transform.FindChild("Caret")?.Object.GetComponent<Image>();
        Assert.NotNull(caret);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal("-12", text.Value);
        PressKey(Key.Enter);
        Assert.Equal("-12", ended);
        Assert.False(field.IsEditing);
    }

    /// <summary>
    /// Fills the typed buffer from its start, and `TypedCount` tells how many of its characters
    /// count. The string must fit the buffer, or `CopyTo` throws.
    /// </summary>
    static void Type(string s)
    {
        s.CopyTo(0, Input.Input.Next.Typed, 0, s.Length);
        Input.Input.Next.TypedCount = s.Length;
        Frames(1);
    }
}
