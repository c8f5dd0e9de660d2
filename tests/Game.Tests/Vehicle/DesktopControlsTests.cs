/*
 * Works the gear lever and the winch in the yard through simulated keys and pad buttons. The Press
 * helpers write to Input.Next and step the host, and the tests then compare the slider, the gear
 * text, the vehicle's flags and the winch. Markers exist only after a tree search, so choosing and
 * hooking must follow one.
 */
using Game.Vehicle;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Vehicle;

/// <summary>The lever and the winch worked from the keyboard and the pad, as a desktop player does.</summary>
public sealed class DesktopControlsTests : WinchYardTestBase
{
    /// <summary>
    /// One step down and one step up make a single press; the release is what lets the same key
    /// count again on the next call.
    /// </summary>
    void Press(Key key)
    {
        Input.Next.Keys[(int)key] = true;
        Host.Step(1);
        Input.Next.Keys[(int)key] = false;
        Host.Step(1);
    }

    void Press(GamepadButton button)
    {
        Input.Next.Pad[(int)button] = true;
        Host.Step(1);
        Input.Next.Pad[(int)button] = false;
        Host.Step(1);
    }

    Slider Lever => Find("DashboardCanvas/Lever/GearSlider").GetComponent<Slider>()!;
    string GearText => Find("DashboardCanvas/Lever/Gear").GetComponent<Text>()!.Value;

    [Fact]
    public void The_number_row_picks_a_lever_position_and_minus_and_equals_step_it()
    {
        EnterYard();
        // The lever runs from 0 to 3 as park, reverse, neutral and drive, and starts in drive. A
        // number key picks the position one below its digit, so 2 gives 1, which is reverse.
        Assert.Equal(3f, Lever.Value);
        Press(Key.D2);
        Host.StepSeconds(0.5f);
        Assert.Equal(1f, Lever.Value);
        Assert.True(VehicleExtras.Of(Jeep).reversele);
        Assert.Equal(-1, Jeep.currentGear);
        Assert.Equal("R", GearText);

        Press(Key.Minus);
        Assert.Equal(0f, Lever.Value);
        Assert.True(VehicleExtras.Of(Jeep).ParkPos);
        Assert.Equal("P", GearText);
        // Already at 0, so another step down must stay there and not wrap round or go negative.
        Press(Key.Minus);
        Assert.Equal(0f, Lever.Value);

        Press(Key.Equal);
        Press(Key.Equal);
        Assert.Equal(2f, Lever.Value);
        Assert.True(Jeep.NGear);
        Press(Key.D4);
        Assert.Equal(3f, Lever.Value);
        Assert.False(Jeep.NGear);
    }

    [Fact]
    public void F_shows_the_markers_Tab_chooses_Enter_hooks_and_F_lets_go()
    {
        EnterYard();
        Place(Ground(0, 0));
        Press(Key.F);
        Assert.True(Finder.Searching);
        int markers = Finder.TreePoints!.ChildCount;
        Assert.True(markers >= 2, "at least two trees are in front of the jeep in the bog");
        // The first Tab chooses the marker at index 0 and the second moves on to index 1, which
        // must also clear the first.
        Press(Key.Tab);
        Press(Key.Tab);
        var second = Finder.TreePoints.GetChild(1).Object.GetComponent<Targetter>()!;
        Assert.True(second.Chosen);
        Assert.False(Finder.TreePoints.GetChild(0).Object.GetComponent<Targetter>()!.Chosen);
        // Remembers the tree's position before hooking, to prove that the cable goes to the chosen
        // tree.
        var tree = second.WorldObject!.Transform.Position;
        Press(Key.Enter);
        Host.StepSeconds(0.4f);
        Assert.True(Winch.Connected);
        Assert.Equal(tree, Winch.Tree!.Position);

        // Held down instead of tapped, because the power climbs while the key is down; 2 s is
        // enough to reach the maximum.
        Input.Next.Keys[(int)Key.PageUp] = true;
        Host.StepSeconds(2f);
        Input.Next.Keys[(int)Key.PageUp] = false;
        Assert.Equal(Winch.Power!.MaxValue, Winch.Power.Value);

        Press(Key.F);
        Assert.False(Winch.Connected);
        // The power falls back to zero on a step after the release, so it is not checked straight
        // away.
        Host.Step();
        Assert.Equal(0f, Winch.Power.Value);
    }

    [Fact]
    public void The_pad_shoulders_choose_a_marker_and_A_hooks_it()
    {
        EnterYard();
        Place(Ground(0, 0));
        Finder.TreeSearchButton();
        Host.Step();
        // With nothing chosen yet, stepping backwards wraps to the end of the list, so the last
        // index is expected.
        int last = Finder.TreePoints!.ChildCount - 1;
        Press(GamepadButton.LeftBumper);
        Assert.True(Finder.TreePoints.GetChild(last).Object.GetComponent<Targetter>()!.Chosen, "the left shoulder starts from the last marker");
        Press(GamepadButton.A);
        Host.StepSeconds(0.4f);
        Assert.True(Winch.Connected);
    }
}
