/*
 * Checks that vehicle and walker input passes through the bindings table. A test rebinds an
 * action, sets raw key or pad state in Input.Next, runs the simulation for a short time, then
 * reads the resulting input value or movement. The old control is tried as well as the new one, so
 * a binding that merely added a second control would fail.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Tests.Vehicles;

namespace Platform.Tests.Bindings;

/// <summary>The jeep and the walker read their actions through the bindings table, so a rebound key drives them and the old one no longer does.</summary>
public sealed class ReboundControlsTests : VehicleFixture
{
    readonly List<InputAction> _swapped = new();

    /// <summary>
    /// The key stays down over later runs until a second call with false releases it, so a test
    /// must release one key before trying another.
    /// </summary>
    static void Hold(Key key, bool down) => Platform.Input.Input.Next.Keys[(int)key] = down;

    [Fact]
    public void The_jeep_follows_the_rebound_keys_and_pad_controls()
    {
        Flat();
        var player = Car(new Vector3(0, 0.1f, 0));
        player.SetAsPlayerVehicle();
        InputBindings.Rebind(InputAction.Throttle, BindingSlot.Key, (int)Key.I, _swapped);
        InputBindings.Rebind(InputAction.Handbrake, BindingSlot.Pad, (int)PadControl.X, _swapped);

        Hold(Key.W, true);
        Run(0.3f);
        Assert.Equal(0f, player.inputs.throttleInput);
        Hold(Key.W, false);
        Hold(Key.I, true);
        Run(0.3f);
        Assert.Equal(1f, player.inputs.throttleInput);
        Hold(Key.I, false);

        Platform.Input.Input.Next.PadConnected = true;
        // The binding names a PadControl while the raw pad state is indexed by GamepadButton; this
        // pair must mean the same button for the check to work.
        Platform.Input.Input.Next.Pad[(int)GamepadButton.X] = true;
        Run(0.1f);
        Assert.Equal(1f, player.inputs.handbrakeInput);
        Platform.Input.Input.Next.Pad[(int)GamepadButton.X] = false;
        Platform.Input.Input.Next.Pad[(int)GamepadButton.B] = true;
        Run(0.1f);
        // B went to the winch hook in the swap; it no longer holds the handbrake.
        Assert.Equal(0f, player.inputs.handbrakeInput);
    }

    [Fact]
    public void The_walker_walks_with_the_rebound_key()
    {
        Flat();
        var o = new SceneObject("Walker") { Tag = "Player" };
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        o.AddComponent<Rigidbody>().Mass = 75f;
        var walker = o.AddComponent<Walker>();
        walker.readDevices = true;
        // Lets the body settle on the ground first, so that settling does not count towards the
        // distance measured from start.
        Run(0.5f);
        InputBindings.Rebind(InputAction.MoveForward, BindingSlot.Key, (int)Key.T, _swapped);
        var start = o.Transform.Position;
        Hold(Key.W, true);
        Run(1f);
        Hold(Key.W, false);
        Assert.True(Vector3.Distance(start, o.Transform.Position) < 0.3f, "W no longer walks");
        Hold(Key.T, true);
        Run(1f);
        Hold(Key.T, false);
        Assert.True(Vector3.Distance(start, o.Transform.Position) > 1f, "T walks now");
    }
}
