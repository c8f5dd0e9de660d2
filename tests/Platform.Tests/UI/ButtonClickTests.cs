/*
 * Checks how a press reaches a button's OnClick handlers: by pointer, by a direct Click call, by
 * Escape and by arrow keys with Enter. Each test builds a canvas or template with a Menu component
 * that records its calls as text, then compares that list with what should have run. Positions
 * given to Screen1080 are offsets from the screen centre, in the same units as the rects. A frame
 * is run after building the widgets and before the pointer or keys are used.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ButtonClickTests : UiFixture
{
    /// <summary>
    /// Records each call with its argument, so one list shows which handlers ran, with what and in
    /// which order.
    /// </summary>
    sealed class Menu : Component
    {
        public readonly List<string> Calls = new();
        public void NexStage(int step) => Calls.Add($"NexStage({step})");
        public void Setting(bool show) => Calls.Add($"Setting({show})");
        public void Start() => Calls.Add("Start");
    }

    [Fact]
    public void A_click_calls_each_handler_with_its_argument_in_order()
    {
        var canvas = MakeCanvas();
        var menu = canvas.Object.AddComponent<Menu>();
        var button = MakeButton("Next", canvas.Transform, Vector2.Zero, new Vector2(200, 80));
        // The target and the argument are passed beside a static lambda, which can capture
        // nothing. The handler thus reaches the menu only through its first parameter.
        button.OnClick.Add(menu, static (m, step) => m.NexStage(step), -1);
        button.OnClick.Add(menu, static (m, show) => m.Setting(show), true);
        button.OnClick.Add(menu, static m => m.Start());
        Frames(1);

        // The 200 x 80 button covers x -100..100 and y -40..40, so (90, 30) lies just inside its
        // corner.
        ClickAt(Screen1080(90, 30));

        Assert.Equal(new[] { "NexStage(-1)", "Setting(True)", "Start" }, menu.Calls);
        Assert.Same(button.Object, EventSystem.CurrentSelected);
    }

    /// <summary>
    /// Ways to keep a pointer click from a button. All but ReleasedElsewhere are set up as state in
    /// the switch; that one is acted out with the mouse. The enum is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Blocked { Hidden, ParentHidden, NotInteractable, Disabled, ReleasedElsewhere, GroupNotInteractable, GroupLetsThePointerThrough }

    [Theory]
    [InlineData(Blocked.Hidden)]
    [InlineData(Blocked.ParentHidden)]
    [InlineData(Blocked.NotInteractable)]
    [InlineData(Blocked.Disabled)]
    [InlineData(Blocked.ReleasedElsewhere)]
    [InlineData(Blocked.GroupNotInteractable)]
    [InlineData(Blocked.GroupLetsThePointerThrough)]
    public void A_button_that_cannot_be_pressed_gets_no_click(Blocked how)
    {
        var canvas = MakeCanvas();
        var menu = canvas.Object.AddComponent<Menu>();
        var group = Rect("Group", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var button = MakeButton("Start", group.Transform, Vector2.Zero, new Vector2(200, 80));
        // The handler is added before the block is applied, so an empty list means the click was
        // stopped, not that nobody was listening.
        button.OnClick.Add(menu, static m => m.Start());
        switch (how)
        {
            case Blocked.Hidden: button.Object.SetActive(false); break;
            case Blocked.ParentHidden: group.Object.SetActive(false); break;
            case Blocked.NotInteractable: button.Interactable = false; break;
            case Blocked.Disabled: button.Enabled = false; break;
            case Blocked.GroupNotInteractable: group.Object.AddComponent<CanvasGroup>().Interactable = false; break;
            case Blocked.GroupLetsThePointerThrough: group.Object.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
        }
        Frames(1);

        if (how == Blocked.ReleasedElsewhere)
        {
            // Press and release go into separate frames: down on the button at the centre, up at x
            // = 500, well outside its 100 half width. With both in one frame, the press would be
            // overwritten before it was read.
            Platform.Input.Input.Next.MousePosition = Screen1080(0, 0);
            Platform.Input.Input.Next.Mouse[0] = true;
            Frames(1);
            Platform.Input.Input.Next.MousePosition = Screen1080(500, 0);
            Platform.Input.Input.Next.Mouse[0] = false;
            Frames(1);
        }
        else ClickAt(Screen1080(0, 0));

        // Must come before the direct Click below, which runs the handler and fills the list in
        // the cases where it works.
        Assert.Empty(menu.Calls);
        // These two only stop the pointer's route; the button itself is still active and
        // interactable, so Click succeeds. In the other cases the button or a parent refuses, and
        // Click returns false.
        bool directClickWorks = how is Blocked.ReleasedElsewhere or Blocked.GroupLetsThePointerThrough;
        Assert.Equal(directClickWorks, button.Click());
    }

    [Fact]
    public void A_button_on_top_takes_the_click_from_the_one_below()
    {
        var canvas = MakeCanvas();
        var menu = canvas.Object.AddComponent<Menu>();
        var below = MakeButton("Below", canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        below.OnClick.Add(menu, static m => m.NexStage(1));
        var above = MakeButton("Above", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        above.OnClick.Add(menu, static m => m.NexStage(2));
        Frames(1);

        // The centre is inside both buttons, and the later sibling wins. The second click at x =
        // 120 is past the upper button's half width of 50 but within the lower one's 150, so the
        // calls come as 2, then 1.
        ClickAt(Screen1080(0, 0));
        ClickAt(Screen1080(120, 0));

        Assert.Equal(new[] { "NexStage(2)", "NexStage(1)" }, menu.Calls);
    }

    [Fact]
    public void An_instantiated_template_button_calls_the_clones_component()
    {
        var template = Platform.Scenes.Template.Create("Dialog");
        template.AddComponent<Canvas>();
        var menu = template.AddComponent<Menu>();
        var button = MakeButton("Ok", template.Transform, Vector2.Zero, new Vector2(200, 80));
        // Instantiating must point this handler at the clone's own Menu. If it kept the
        // template's, the call would land in the list that is checked to be empty at the end.
        button.OnClick.Add(menu, static (m, show) => m.Setting(show), false);

        var clone = SceneObject.Instantiate(template);
        Frames(1);
        Assert.True(clone.Transform.FindChild("Ok")!.Object.GetComponent<Button>()!.Click());

        Assert.Equal(new[] { "Setting(False)" }, clone.GetComponent<Menu>()!.Calls);
        Assert.Empty(menu.Calls);
    }

    [Fact]
    public void Escape_clicks_the_back_button_unless_the_game_takes_it()
    {
        var canvas = MakeCanvas();
        var menu = canvas.Object.AddComponent<Menu>();
        var back = MakeButton("Back", canvas.Transform, new Vector2(-800, 450), new Vector2(120, 80));
        back.IsBackButton = true;
        back.OnClick.Add(menu, static m => m.Start());
        Frames(1);

        PressKey(Platform.Input.Key.Escape);
        Assert.Equal(new[] { "Start" }, menu.Calls);

        // A Back subscriber that sets Handled takes the request before the button does, so the
        // list keeps just the one call from the first Escape.
        UiNavigation.Back += r => r.Handled = true;
        PressKey(Platform.Input.Key.Escape);
        Assert.Single(menu.Calls);
    }

    [Fact]
    public void Arrows_move_the_selection_to_the_nearest_button_that_way_and_enter_presses_it()
    {
        var canvas = MakeCanvas();
        var menu = canvas.Object.AddComponent<Menu>();
        // Left, Right and FarRight share one row at x -300, 300 and 700; Below sits 200 under
        // Left. Every arrow press in the test therefore has one clear neighbour or none.
        var left = MakeButton("Left", canvas.Transform, new Vector2(-300, 0), new Vector2(200, 80));
        var right = MakeButton("Right", canvas.Transform, new Vector2(300, 0), new Vector2(200, 80));
        var farRight = MakeButton("FarRight", canvas.Transform, new Vector2(700, 0), new Vector2(200, 80));
        var below = MakeButton("Below", canvas.Transform, new Vector2(-300, -200), new Vector2(200, 80));
        right.OnClick.Add(menu, static m => m.NexStage(1));
        farRight.Interactable = false;
        Frames(1);

        PressKey(Platform.Input.Key.Right); // nothing selected: the top-left button is chosen first
        Assert.Same(left.Object, EventSystem.CurrentSelected);
        PressKey(Platform.Input.Key.Right);
        Assert.Same(right.Object, EventSystem.CurrentSelected);
        PressKey(Platform.Input.Key.Right); // the far one is not interactable: the selection stays
        Assert.Same(right.Object, EventSystem.CurrentSelected);
        PressKey(Platform.Input.Key.Enter);
        Assert.Equal(new[] { "NexStage(1)" }, menu.Calls);
        // From Right back to Left, then down to Below: moving down only reaches Below if the step
        // to the left really changed the selection.
        PressKey(Platform.Input.Key.Left);
        PressKey(Platform.Input.Key.Down);
        Assert.Same(below.Object, EventSystem.CurrentSelected);
    }
}
