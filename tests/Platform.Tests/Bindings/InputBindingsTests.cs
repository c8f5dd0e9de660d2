/*
 * Tests how InputBindings changes bindings and how actions read the input bound to them. Rebind
 * takes an action, a slot and a raw input value; if another action that can be live at the same
 * moment holds that input, the two trade, and the other action is reported in a list. The reading
 * tests fill the next input frame, run the engine for one frame and then query Value, Down or
 * Axis. Bindings are static, so a rebind lasts until the engine is reset.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Tests.Core;

namespace Platform.Tests.Bindings;

public class InputBindingsTests : EngineFixture
{
    /// <summary>
    /// Receives from Rebind the actions that had to give up an input. xUnit makes a new instance
    /// per test case, so it starts empty each time.
    /// </summary>
    readonly List<InputAction> _swapped = new();

    /// <summary>
    /// Input is written to the pending frame first and becomes readable only through RunFrame; a
    /// query made between the two would still see the frame before.
    /// </summary>
    static void Frame(Action<InputFrame> set)
    {
        set(Platform.Input.Input.Next);
        Engine.RunFrame(1f / 60f);
    }

    /// <summary>
    /// In each row the last value is what the first action held in that slot before. Throttle on W
    /// takes A from SteerLeft, so SteerLeft gets W.
    /// </summary>
    [Theory]
    // Same moment: the two trade keys.
    [InlineData(InputAction.Throttle, BindingSlot.Key, (int)Key.A, InputAction.SteerLeft, BindingSlot.Key, (int)Key.W)]
    // A second key can take a first key of another action, which gets the old second key.
    [InlineData(InputAction.Throttle, BindingSlot.AltKey, (int)Key.Space, InputAction.Handbrake, BindingSlot.Key, (int)Key.Up)]
    [InlineData(InputAction.Throttle, BindingSlot.Pad, (int)PadControl.B, InputAction.Handbrake, BindingSlot.Pad, (int)PadControl.RightTrigger)]
    // Actions live everywhere trade with driving and walking alike.
    [InlineData(InputAction.Map, BindingSlot.Key, (int)Key.C, InputAction.CameraChange, BindingSlot.Key, (int)Key.M)]
    public void Rebinding_to_an_input_a_live_action_has_swaps_the_two(InputAction action, BindingSlot slot, int value, InputAction other, BindingSlot otherSlot, int otherGets)
    {
        Assert.True(InputBindings.Rebind(action, slot, value, _swapped));
        Assert.Equal(value, InputBindings.Get(action).Get(slot));
        Assert.Equal(otherGets, InputBindings.Get(other).Get(otherSlot));
        // The list names the action that lost its input, not the one being rebound.
        Assert.Equal(new[] { other }, _swapped);
        Assert.False(InputBindings.HasConflict(action, slot), "after the swap nothing is bound twice");
    }

    [Fact]
    public void A_key_shared_by_driving_and_walking_swaps_with_both_when_taken_by_an_action_live_everywhere()
    {
        Assert.True(InputBindings.Rebind(InputAction.Pause, BindingSlot.Key, (int)Key.W, _swapped));
        // W serves Throttle and MoveForward by default, which is allowed because they are not live
        // together. Pause is live with both, so both must give W up, and both receive its old
        // Escape. The expected order is part of the check.
        Assert.Equal(new[] { InputAction.Throttle, InputAction.MoveForward }, _swapped);
        Assert.Equal(Key.Escape, InputBindings.Get(InputAction.Throttle).Key);
        Assert.Equal(Key.Escape, InputBindings.Get(InputAction.MoveForward).Key);
    }

    [Fact]
    public void Driving_and_walking_may_share_a_key_without_a_swap()
    {
        Assert.True(InputBindings.Rebind(InputAction.Run, BindingSlot.Key, (int)Key.C, _swapped));
        // C stays with CameraChange as well: sharing is judged by whether two actions can be live
        // together, not by the key alone.
        Assert.Empty(_swapped);
        Assert.Equal(Key.C, InputBindings.Get(InputAction.CameraChange).Key);
        Assert.Equal(Key.C, InputBindings.Get(InputAction.Run).Key);
    }

    /// <summary>
    /// F11 and F3 are real keys kept out of rebinding. Count is the number one past the last valid
    /// value, and -1 lies below the first, so both ends of the range are covered.
    /// </summary>
    [Theory]
    [InlineData(BindingSlot.Key, (int)Key.F11)]
    [InlineData(BindingSlot.AltKey, (int)Key.F3)]
    [InlineData(BindingSlot.Key, (int)Key.Count)]
    [InlineData(BindingSlot.Pad, (int)PadControl.Count)]
    [InlineData(BindingSlot.Pad, -1)]
    public void Reserved_and_unknown_inputs_are_refused(BindingSlot slot, int value)
    {
        var before = InputBindings.Get(InputAction.Throttle);
        Assert.False(InputBindings.Rebind(InputAction.Throttle, slot, value, _swapped));
        // A refusal must leave the old binding in place, so a caller can ignore the false result
        // without losing a key.
        Assert.Equal(before, InputBindings.Get(InputAction.Throttle));
    }

    [Fact]
    public void The_defaults_bind_nothing_twice_where_both_could_fire()
    {
        Assert.Equal((int)InputAction.Count, ActionDefaults.Rows.Count);
        for (int i = 0; i < (int)InputAction.Count; i++)
        {
            var action = (InputAction)i;
            // Rows are in the order of the enum, so a row's index is its action's number. A new
            // InputAction therefore needs its row at the same position, or this check fails.
            Assert.Equal(action, ActionDefaults.Rows[i].Action);
            foreach (var slot in Enum.GetValues<BindingSlot>())
                Assert.False(InputBindings.HasConflict(action, slot), $"{action} {slot} is shared by default");
        }
    }

    [Fact]
    public void Actions_read_the_rebound_key_and_no_longer_the_old_one()
    {
        InputBindings.Rebind(InputAction.Throttle, BindingSlot.Key, (int)Key.I, _swapped);
        Frame(f => f.Keys[(int)Key.W] = true);
        // W is held down but no longer bound to Throttle, so the value is exactly 0.
        Assert.Equal(0f, InputBindings.Value(InputAction.Throttle));
        // W is let go in the same change, so the 1 read next can only come from I.
        Frame(f => { f.Keys[(int)Key.W] = false; f.Keys[(int)Key.I] = true; });
        Assert.Equal(1f, InputBindings.Value(InputAction.Throttle));
        Assert.True(InputBindings.Down(InputAction.Throttle));
        // Runs a second frame with the key unchanged: Down is true only in the frame of the press.
        Frame(_ => { });
        Assert.False(InputBindings.Down(InputAction.Throttle), "held is not pressed again");
    }

    [Fact]
    public void Analog_pad_controls_read_their_travel_and_press_once_past_half()
    {
        Frame(f => f.Axes[(int)GamepadAxis.RightTrigger] = 0.3f);
        // The trigger's travel is passed on as it is, while Down waits for it to pass half: 0.3
        // gives a value but no press, and 0.8 gives both.
        Assert.Equal(0.3f, InputBindings.Value(InputAction.Throttle), 3);
        Assert.False(InputBindings.Down(InputAction.Throttle));
        Frame(f => f.Axes[(int)GamepadAxis.RightTrigger] = 0.8f);
        Assert.True(InputBindings.Down(InputAction.Throttle));
        Frame(f => { f.Axes[(int)GamepadAxis.LeftX] = -0.6f; f.Axes[(int)GamepadAxis.RightTrigger] = 0.8f; });
        // The trigger is still at 0.8, but it was already past half in the frame before, so it
        // does not count as a second press.
        Assert.False(InputBindings.Down(InputAction.Throttle));
        // Axis joins two opposite actions into one signed number, with the first action on the
        // negative side: a stick at -0.6 steers left by 0.6.
        Assert.Equal(-0.6f, InputBindings.Axis(InputAction.SteerLeft, InputAction.SteerRight), 3);
        Frame(f => f.Axes[(int)GamepadAxis.LeftX] = -0.1f);
        // A small deflection of 0.1 reads as exactly 0, so a stick that does not rest quite at its
        // centre does not steer.
        Assert.Equal(0f, InputBindings.Axis(InputAction.SteerLeft, InputAction.SteerRight));
    }

    /// <summary>
    /// Only exact member names count. Enum.TryParse alone would accept "42" as a number and "Count"
    /// as a member, so both have to be turned away separately; "w" fails because case matters.
    /// </summary>
    [Theory]
    [InlineData("W", true)]
    [InlineData("PageDown", true)]
    [InlineData("Banana", false)]
    [InlineData("", false)]
    [InlineData("42", false)]
    [InlineData("Count", false)]
    [InlineData("w", false)]
    public void Stored_key_names_parse_only_as_keys_the_game_knows(string text, bool known) =>
        Assert.Equal(known, InputBindings.TryParseKey(text, out _));

    [Fact]
    public void A_new_launch_starts_from_the_defaults()
    {
        InputBindings.Rebind(InputAction.Jump, BindingSlot.Key, (int)Key.J, _swapped);
        Engine.Reset();
        Assert.Equal(ActionDefaults.BindingOf(InputAction.Jump), InputBindings.Get(InputAction.Jump));
        // LookLeft is checked too, although the test does not pass it to Rebind: the reset must
        // not stop at the action that was changed by name.
        Assert.Equal(ActionDefaults.BindingOf(InputAction.LookLeft), InputBindings.Get(InputAction.LookLeft));
    }
}
