/*
 * Drives the PC settings page inside the booted game and checks what a player's choices do to the
 * store and the running systems. Most tests enter through OpenFromTitle, which goes from the title
 * scene through the settings panel to the page. The Cases table pairs controls with their expected
 * key, value and effect; one theory runs its entries singly, and the restart test applies them
 * together before a Relaunch. Keys and buttons are fed by setting Input.Next and then running a
 * frame, so a press without a following frame does nothing. Tests of bad stored values write them
 * first and relaunch, because stored settings are checked at start.
 */
using System.Numerics;
using Game.Shell;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Shell;

/// <summary>The PC settings page: every control writes its key and applies at once, a restart keeps it, and the controls table rebinds by swapping.</summary>
public class PcSettingsTests : GameTestBase
{
    /// <summary>
    /// Takes the player's route to the page, so it also proves that the button on the settings
    /// panel works. The steps in between give the panel, and then the page, a frame to appear
    /// before the next lookup.
    /// </summary>
    PcPage OpenFromTitle()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        Find("Canvas").GetComponent<MM>()!.Setting(true);
        Host.Step();
        Assert.True(Host.Click("Settings/Card/PcSettingsButton"), "the full settings panel has a PC SETTINGS button");
        Host.Step();
        return Find("PcSettings").GetComponent<PcPage>()!;
    }

    /// <summary>
    /// A bare camera outside the scene's own content, which lets a test read the distance, height,
    /// field of view and invert flag that the settings give it.
    /// </summary>
    static VehicleCamera MakeChaseCamera() => new SceneObject("TestChaseCamera").AddComponent<VehicleCamera>();

    /// <summary>
    /// Holds the key for one frame and releases it for the next. Without the released frame, two
    /// taps of the same key in a row would look like one long press.
    /// </summary>
    static void Tap(Key key)
    {
        Input.Next.Keys[(int)key] = true;
        Engine.RunFrame(1f / 60f);
        Input.Next.Keys[(int)key] = false;
        Engine.RunFrame(1f / 60f);
    }

    /// <summary>One page control: how the player works it, the key it writes with the value, and what it changed at once.</summary>
    sealed record Case(Action<PcPage> Use, string Key, object Stored, Func<VehicleCamera, bool> Applied);

    /// <summary>
    /// Stored and applied values assume the page starts from the defaults, so each entry is one
    /// action away from them: the frame cap goes from 60 to 120 and VSync from on to 0. The volume
    /// sliders count in tenths, so 4 is stored as 0.4. The boxed type of Stored matters too, as it
    /// decides whether the key is read back as an int or a float.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["WindowMode"] = new(p => p.CycleWindowMode(1), PcKeys.DisplayMode, 1, _ => Display.Current.Mode == DisplayMode.BorderlessFullscreen),
        ["WindowSize"] = new(p => p.CycleWindowSize(1), PcKeys.WindowSize, 1, _ => Display.Current.WindowWidth == 1600 && Display.Current.WindowHeight == 900),
        ["VSync"] = new(p => p.ToggleVSync(1), PcKeys.VSync, 0, _ => !Display.Current.VSync),
        ["FrameCap"] = new(p => p.CycleFrameCap(1), PcKeys.FrameCap, 120, _ => Display.Current.FrameCap == 120),
        ["RenderScale"] = new(p => p.CycleRenderScale(1), PcKeys.RenderScale, 50, _ => MathF.Abs(RenderSettings.ViewScale - 0.5f) < 1e-4f),
        ["AutoScale"] = new(p => p.CycleRenderScale(-1), PcKeys.AutoScale, 1, _ => PcSettings.AutoScale),
        ["AutoTarget"] = new(p => p.CycleAutoTarget(1), PcKeys.AutoTarget, 30, _ => PcSettings.AutoTarget == 30),
        ["Music"] = new(p => p.sliders[(int)PcRow.Music]!.Value = 4, PcKeys.MusicVolume, 0.4f,
            _ => MathF.Abs(AudioVolumes.Music - 0.4f) < 1e-4f && MathF.Abs(AudioListener.BusVolume(AudioBus.Music) - 0.4f) < 1e-4f),
        ["Effects"] = new(p => p.sliders[(int)PcRow.Effects]!.Value = 3, PcKeys.EffectsVolume, 0.3f, _ => MathF.Abs(AudioListener.BusVolume(AudioBus.Effects) - 0.3f) < 1e-4f),
        ["Interface"] = new(p => p.sliders[(int)PcRow.Interface]!.Value = 5, PcKeys.InterfaceVolume, 0.5f,
            _ => MathF.Abs(AudioListener.BusVolume(AudioBus.Interface) - 0.5f) < 1e-4f),
        ["Distance"] = new(p => p.sliders[(int)PcRow.Distance]!.Value = 10, PcKeys.CameraDistance, 9f, c => c.distance == 9f),
        ["Height"] = new(p => p.sliders[(int)PcRow.Height]!.Value = 5, PcKeys.CameraHeight, 2f, c => MathF.Abs(c.height - 2f) < 1e-4f),
        ["Fov"] = new(p => p.sliders[(int)PcRow.Fov]!.Value = 10, PcKeys.CameraFov, 70, c => c.fieldOfView == 70f),
        ["InvertLook"] = new(p => p.ToggleInvertLook(1), PcKeys.InvertLook, 1, c => c.invertLook),
    };

    /// <summary>
    /// Passes only the names to the theory, which looks the case up again. The delegates inside a
    /// Case cannot be serialized by the test runner, while a string gives each control its own
    /// named result.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Every_control_writes_its_key_and_applies_at_once(string name)
    {
        var c = Cases[name];
        var page = OpenFromTitle();
        // The camera is made before the control is used, so the distance, height, field of view
        // and invert cases prove that a camera already running picks up the change.
        var camera = MakeChaseCamera();
        Host.Step();
        c.Use(page);
        // The fallback of -1 matches no expected value, so a key that was never written fails
        // here. The cast below unboxes, so a Stored value that is not an int must be exactly a
        // float; a double would throw.
        if (c.Stored is int i) Assert.Equal(i, Store.GetInt(c.Key, -1));
        else Assert.Equal((float)c.Stored, Store.GetFloat(c.Key, -1f), 3);
        Assert.True(c.Applied(camera), $"{name} did not take effect at once");
    }

    [Fact]
    public void Every_action_has_one_row_on_the_controls_tabs()
    {
        // Comparing both sides as sorted lists catches a missing action as well as one listed on
        // two tabs. InputAction.Count is left out because it has no row.
        var rows = Content.Shell.PcPageLayout.ControlTabs.SelectMany(t => t.Actions).ToList();
        Assert.Equal(Enum.GetValues<InputAction>().Where(a => a != InputAction.Count).OrderBy(a => a), rows.OrderBy(a => a));
    }

    [Fact]
    public void A_chase_camera_keeps_its_scene_values_until_the_player_chooses()
    {
        Boot();
        var sceneSet = new SceneObject("SceneCamera");
        // The object stays inactive while the fields are set, so the camera first becomes active
        // with 11 and 64 already in place, much as one loaded with a scene would.
        sceneSet.SetActive(false);
        var camera = sceneSet.AddComponent<VehicleCamera>();
        camera.distance = 11f;
        camera.fieldOfView = 64f;
        sceneSet.SetActive(true);
        Assert.Equal((11f, 64f), (camera.distance, camera.fieldOfView));
        // Choosing one value must override that value alone: the field of view becomes 80 while
        // the distance stays at the scene's 11.
        PcSettings.SetCameraFov(80);
        Assert.Equal((11f, 80f), (camera.distance, camera.fieldOfView));
    }

    [Fact]
    public void A_restart_keeps_every_choice()
    {
        var page = OpenFromTitle();
        // One entry steps the render scale forward and another steps it back, which cancel out, so
        // the table alone does not leave automatic scaling on.
        foreach (var c in Cases.Values) c.Use(page);
        // The table's render-scale presses ended on a fixed scale: choose automatic last.
        page.CycleRenderScale(-1);
        Assert.True(PcSettings.AutoScale);
        Assert.True(InputBindings.Rebind(InputAction.Handbrake, BindingSlot.Key, (int)Key.H, new List<InputAction>()));
        Relaunch();
        ReachScene("MM");
        // Made after the relaunch, so its values can only come from what was stored, not from a
        // change applied while it was running.
        var camera = MakeChaseCamera();
        Host.Step();
        var d = Display.Current;
        Assert.Equal(DisplayMode.BorderlessFullscreen, d.Mode);
        Assert.Equal((1600, 900), (d.WindowWidth, d.WindowHeight));
        Assert.False(d.VSync);
        Assert.Equal(120, d.FrameCap);
        Assert.True(PcSettings.AutoScale);
        Assert.Equal(30, PcSettings.AutoTarget);
        Assert.Equal((0.4f, 0.3f, 0.5f), (AudioVolumes.Music, AudioVolumes.Effects, AudioVolumes.Interface));
        Assert.Equal((9f, 70f, true), (camera.distance, camera.fieldOfView, camera.invertLook));
        Assert.Equal(2f, camera.height, 3);
        Assert.Equal(Key.H, InputBindings.Get(InputAction.Handbrake).Key);
        AssertNoErrors();
    }

    [Fact]
    public void Pressing_a_key_on_a_cell_rebinds_it_and_the_action_that_had_it_takes_the_old_one()
    {
        var page = OpenFromTitle();
        Assert.True(Host.Click("PcSettings/Card/Tab2"));
        Host.Step();
        Assert.True(Host.Click("PcSettings/Card/Page2/Throttle/Key"));
        Host.Step();
        Assert.NotNull(page.Listening);
        Assert.False(UiNavigation.Enabled, "menu keys must not move the selection while a key is being bound");

        // A belongs to SteerLeft and W to Throttle until now. The swap leaves Throttle on A and
        // SteerLeft on W, so no action loses its key; both sides are stored, and the status text
        // names the action that was changed in passing.
        Tap(Key.A);
        Assert.Null(page.Listening);
        Assert.True(UiNavigation.Enabled);
        Assert.Equal(Key.A, InputBindings.Get(InputAction.Throttle).Key);
        Assert.Equal(Key.W, InputBindings.Get(InputAction.SteerLeft).Key);
        Assert.Equal("A", Store.GetString(PcKeys.Binding(InputAction.Throttle, BindingSlot.Key)));
        Assert.Equal("W", Store.GetString(PcKeys.Binding(InputAction.SteerLeft, BindingSlot.Key)));
        Assert.Contains("STEER LEFT", page.status!.Value);
        Assert.Equal("A", Find("PcSettings/Card/Page2/Throttle/Key/Label").GetComponent<Text>()!.Value);

        // Escape while listening cancels and leaves the page open.
        Assert.True(Host.Click("PcSettings/Card/Page2/Brake/Pad"));
        Host.Step();
        Tap(Key.Escape);
        Assert.Null(page.Listening);
        Assert.True(page.Object.ActiveSelf);
        Assert.Equal(PadControl.LeftTrigger, InputBindings.Get(InputAction.Brake).Pad);

        Assert.True(Host.Click("PcSettings/Card/ResetKeys"));
        Assert.Equal(ActionDefaults.BindingOf(InputAction.Throttle), InputBindings.Get(InputAction.Throttle));
        Assert.False(Store.HasKey(PcKeys.Binding(InputAction.Throttle, BindingSlot.Key)), "a default binding is not kept in the store");
    }

    /// <summary>
    /// The pad's counterpart of Tap: one frame down and one frame up, so that repeated D-pad taps
    /// count as separate moves.
    /// </summary>
    static void TapPad(GamepadButton button)
    {
        Input.Next.Pad[(int)button] = true;
        Engine.RunFrame(1f / 60f);
        Input.Next.Pad[(int)button] = false;
        Engine.RunFrame(1f / 60f);
    }

    /// <summary>Answers "later" to any prompt over the menus, so the keys reach the page.</summary>
    void AnswerPrompts()
    {
        // Looks for the prompt before each Escape, because an Escape with no prompt left would
        // reach the page and close it. The limit of five ends the loop if a prompt refuses to go
        // away.
        for (int i = 0; i < 5 && Host.Find("Rating/RatePanel") is not null; i++) Tap(Key.Escape);
        Host.Step(2);
        Assert.True(Host.Find("PcSettings") is not null, "answering the prompt closed the page");
    }

    /// <summary>
    /// Gives a readable word when nothing is selected, so a failed comparison shows "(none)" and
    /// does not throw.
    /// </summary>
    static string Selected => EventSystem.CurrentSelected?.Name ?? "(none)";

    [Fact]
    public void The_page_works_with_keys_alone()
    {
        var page = OpenFromTitle();
        AnswerPrompts();
        Assert.Equal("Tab0", Selected);
        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Equal("Tab2", Selected);
        Tap(Key.Enter);
        Assert.Equal(2, page.shownTab);
        // Moves from the tab into the first row, whose Key cell belongs to Throttle, as the
        // binding checks below confirm.
        Tap(Key.Down);
        Assert.Equal("Key", Selected);
        Tap(Key.Enter);
        Assert.NotNull(page.Listening);
        // The arrow is bound, not used to move.
        Tap(Key.Down);
        Assert.Null(page.Listening);
        // Down was Brake's alternative key, so Brake gets Throttle's old W in that same
        // alternative slot: a swap can cross from one key slot to the other.
        Assert.Equal(Key.Down, InputBindings.Get(InputAction.Throttle).Key);
        Assert.Equal(Key.W, InputBindings.Get(InputAction.Brake).AltKey);
        // Nothing is listening any more, so this Escape closes the page; during a binding it would
        // only have cancelled that.
        Tap(Key.Escape);
        Assert.False(page.Object.ActiveSelf, "Escape closes the page");
        Assert.NotNull(Host.Find("Settings"));
    }

    [Fact]
    public void The_page_works_with_a_pad_alone()
    {
        var page = OpenFromTitle();
        Input.Next.PadConnected = true;
        AnswerPrompts();
        TapPad(GamepadButton.DpadRight);
        TapPad(GamepadButton.DpadRight);
        TapPad(GamepadButton.A);
        Assert.Equal(2, page.shownTab);
        TapPad(GamepadButton.DpadDown);
        // Down lands on the Key cell, and two steps to the right are needed to reach the Pad cell
        // of the same row.
        TapPad(GamepadButton.DpadRight);
        TapPad(GamepadButton.DpadRight);
        Assert.Equal("Pad", Selected);
        TapPad(GamepadButton.A);
        Assert.NotNull(page.Listening);
        // Y is bound to EnterLeave at this point, so that action takes over RightTrigger, which
        // Throttle gives up.
        TapPad(GamepadButton.Y);
        Assert.Equal(PadControl.Y, InputBindings.Get(InputAction.Throttle).Pad);
        Assert.Equal(PadControl.RightTrigger, InputBindings.Get(InputAction.EnterLeave).Pad);
        TapPad(GamepadButton.B);
        Assert.False(page.Object.ActiveSelf, "B closes the page");
    }

    [Fact]
    public void A_pad_cell_takes_a_pad_button()
    {
        var page = OpenFromTitle();
        page.ShowTab(2);
        Host.Step();
        Assert.True(Host.Click("PcSettings/Card/Page2/Nitrous/Pad"));
        Host.Step();
        // Host.Step runs the frames here, with the button held for one and released for the next.
        // X goes to Nitrous, and its old A moves to WinchHook, which had X.
        Input.Next.Pad[(int)GamepadButton.X] = true;
        Host.Step();
        Input.Next.Pad[(int)GamepadButton.X] = false;
        Host.Step();
        Assert.Equal(PadControl.X, InputBindings.Get(InputAction.Nitrous).Pad);
        Assert.Equal(PadControl.A, InputBindings.Get(InputAction.WinchHook).Pad);
    }

    [Fact]
    public void A_stored_binding_to_a_key_that_does_not_exist_is_refused_and_the_default_used()
    {
        Boot();
        // Three entries must be refused: two names that match no key or pad control, and F11 for
        // Jump. The K for Brake is acceptable and has to survive, which shows that a refusal does
        // not reset the other bindings.
        Store.SetString(PcKeys.Binding(InputAction.Throttle, BindingSlot.Key), "Banana");
        Store.SetString(PcKeys.Binding(InputAction.Throttle, BindingSlot.Pad), "Turbo");
        Store.SetString(PcKeys.Binding(InputAction.Jump, BindingSlot.Key), "F11");
        Store.SetString(PcKeys.Binding(InputAction.Brake, BindingSlot.Key), "K");
        // Emptied before the relaunch, so the lines found below must come from reading the stored
        // bindings at start.
        Log.Clear();
        Relaunch();
        Assert.Equal(ActionDefaults.BindingOf(InputAction.Throttle), InputBindings.Get(InputAction.Throttle));
        Assert.Equal(Key.Space, InputBindings.Get(InputAction.Jump).Key);
        Assert.Equal(Key.K, InputBindings.Get(InputAction.Brake).Key);
        Assert.True(Log.Contains("pc.bind.throttle.key"), "the refused binding is logged");
        Assert.True(Log.Contains("pc.bind.throttle.pad"));
        Assert.False(Store.HasKey(PcKeys.Binding(InputAction.Throttle, BindingSlot.Key)));
    }

    /// <summary>
    /// The rows cover different kinds of damage: numbers that are no offered choice (55, 75),
    /// numbers out of range (-1, 200), a float that is not a number, and values of the wrong type.
    /// The VSync row holds a sensible 1 but as a float where an int is expected, and that is
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData(PcKeys.RenderScale, "int", "55")]
    [InlineData(PcKeys.AutoTarget, "int", "50")]
    [InlineData(PcKeys.DisplayMode, "int", "7")]
    [InlineData(PcKeys.FrameCap, "int", "75")]
    [InlineData(PcKeys.WindowSize, "int", "-1")]
    [InlineData(PcKeys.CameraFov, "int", "200")]
    [InlineData(PcKeys.MusicVolume, "float", "3")]
    [InlineData(PcKeys.MusicVolume, "text", "loud")]
    [InlineData(PcKeys.CameraDistance, "float", "NaN")]
    [InlineData(PcKeys.VSync, "float", "1")]
    public void A_damaged_or_out_of_range_value_falls_back_to_the_default_with_a_log_line(string key, string kind, string value)
    {
        Boot();
        // The kind selects the typed setter, so the store really holds an entry of that type.
        // Parsing with the invariant culture keeps the rows independent of the machine's locale.
        switch (kind)
        {
            case "int": Store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "float": Store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: Store.SetString(key, value); break;
        }
        Log.Clear();
        Relaunch();
        ReachScene("MM");
        Assert.True(Log.Recent.Any(l => l.StartsWith("[warn]", StringComparison.Ordinal) && l.Contains(key)), $"no warning about {key}");
        Assert.False(Store.HasKey(key), "the bad value is dropped");
        // These defaults are checked whichever key was damaged, so a bad value that disturbed a
        // neighbouring setting would show up too.
        var d = Display.Current;
        Assert.Equal(DisplayMode.Windowed, d.Mode);
        Assert.Equal(60, d.FrameCap);
        Assert.True(d.VSync);
        Assert.Equal(0, PcSettings.RenderScalePercent);
        Assert.Equal(PcChoices.DefaultAutoTarget, PcSettings.AutoTarget);
        Assert.Equal(PcChoices.DefaultFov, PcSettings.CameraFov);
        Assert.Equal(PcChoices.DefaultDistance, PcSettings.CameraDistance);
        Assert.Equal(1f, AudioVolumes.Music);
        AssertNoErrors();
    }

    [Fact]
    public void The_music_toggle_still_mutes_over_the_music_level()
    {
        var page = OpenFromTitle();
        var panel = Find("Settings").GetComponent<Options1>()!;
        // The toggle acts on the music source and the slider on the music bus. Moving the slider
        // to 6 while muted therefore leaves the source at 0, and after unmuting the source is back
        // at BGMusic.Level with the bus at 0.6.
        panel.Music();
        Assert.Equal(0f, BGMusic.instance!.Music!.Volume);
        page.sliders[(int)PcRow.Music]!.Value = 6;
        Assert.Equal(0f, BGMusic.instance!.Music!.Volume);
        panel.Music();
        Assert.Equal(BGMusic.Level, BGMusic.instance!.Music!.Volume, 3);
        Assert.Equal(0.6f, AudioListener.BusVolume(AudioBus.Music), 3);
    }

    [Fact]
    public void The_compact_options_panel_opens_the_same_page()
    {
        Boot();
        ReachScene("MM");
        Platform.Scenes.Scenes.Load("Menu");
        ReachScene("Menu");
        Host.Step(2);
        Find("Canvas").GetComponent<MainMenu>()!.OptionsToggle();
        Host.Step();
        Assert.True(Host.Click("Options/Card/PcSettingsButton"));
        Host.Step();
        Assert.NotNull(Find("PcSettings").GetComponent<PcPage>());
        // Escape closes the page and leaves the options beneath it.
        Tap(Key.Escape);
        Assert.Null(Host.Find("PcSettings"));
        Assert.NotNull(Host.Find("Options"));
    }

    [Fact]
    public void Changing_the_render_scale_fades_the_page_for_a_moment_to_show_the_view_behind()
    {
        var page = OpenFromTitle();
        page.CycleRenderScale(1);
        Assert.True(page.group!.Alpha < 0.5f, "the page did not fade for the preview");
        // Waits the page's own preview time plus a margin of 0.2 seconds, after which the page
        // must be fully opaque again.
        Host.StepSeconds(page.previewSeconds + 0.2f);
        Assert.Equal(1f, page.group.Alpha);
    }

    [Fact]
    public void The_page_lays_out_at_full_size_at_every_render_scale()
    {
        // Starts directly in the page's scene, so no title or prompt takes part in the layout.
        Boot("PcSettings");
        ReachScene("PcSettings");
        Host.Step(2);
        var card = Find("PcSettings/Card").GetComponent<RectTransform>()!;
        var label = Find("PcSettings/Card/Page0/WindowMode/Value").GetComponent<RectTransform>()!;
        Span<Vector2> expected = stackalloc Vector2[4], expectedLabel = stackalloc Vector2[4], now = stackalloc Vector2[4];
        card.GetScreenCorners(expected);
        label.GetScreenCorners(expectedLabel);
        // Corners 0 and 2 are opposite, so their X difference is the card's width on screen,
        // expected to be 1760 pixels.
        Assert.Equal(1760f, expected[2].X - expected[0].X, 1);
        foreach (int percent in PcChoices.RenderScales)
        {
            // 0 is no fixed percentage, and the check below would demand a view scale of 0 for it.
            if (percent == 0) continue;
            PcSettings.SetRenderScale(percent);
            Host.Step();
            Assert.Equal(percent / 100f, RenderSettings.ViewScale, 3);
            card.GetScreenCorners(now);
            // The corners must match those taken before the loop: at 50 percent the view scale is
            // 0.5, yet the page may not shrink or move with it.
            for (int i = 0; i < 4; i++) Assert.Equal(expected[i], now[i]);
            label.GetScreenCorners(now);
            for (int i = 0; i < 4; i++) Assert.Equal(expectedLabel[i], now[i]);
        }
    }
}
