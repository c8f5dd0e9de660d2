/*
 * Checks which source sets a boat's inputs and whether they move it. `Hull` builds a boat that
 * only slides and turns at a fixed height. The tests then set key states or `OnScreenControls`,
 * advance the simulation with `Run`, and read `inputs` and `speed`. `SetAsPlayerBoat` is what
 * connects a boat to the devices.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>A boat handed to the player reads the keys and on-screen controls; a computer driver's boat does not; nothing drives it on dry land.</summary>
public sealed class BoatDeviceTests : VehicleFixture
{
    /// <summary>A bare hull held level at the water line (gravity off), its propeller below <paramref name="waterLevel"/>.</summary>
    static BoatController Hull(Vector3 at, float waterLevel)
    {
        var obj = new SceneObject("Hull");
        obj.Transform.Position = at;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = 800f;
        // Without gravity and with height, pitch and roll frozen, the hull keeps its level
        // whatever the water does. Movement along X and Z and turning about Y stay free for thrust
        // and steering.
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        new SceneObject("Box", obj.Transform).AddComponent<BoxCollider>().Size = new Vector3(2, 0.8f, 5);
        var boat = obj.AddComponent<BoatController>();
        boat.rigid = body;
        boat.waterLevel = waterLevel;
        return boat;
    }

    [Fact]
    public void The_keys_drive_the_players_boat_and_not_a_computer_drivers()
    {
        var player = Hull(new Vector3(0, 0, 0), waterLevel: 0.5f);
        var other = Hull(new Vector3(20, 0, 0), waterLevel: 0.5f);
        // A new boat does not read the devices until `SetAsPlayerBoat` is called.
        Assert.False(player.ReadsDevices);
        player.SetAsPlayerBoat();
        Platform.Input.Input.Next.Keys[(int)Key.W] = true;
        Run(3f);
        Assert.True(player.speed > 5f, $"player's boat at {player.speed:F1} km/h");
        Platform.Input.Input.Next.Keys[(int)Key.D] = true;
        Run(0.1f);
        Assert.Equal(1f, player.inputs.steerInput);
        Assert.True(MathF.Abs(other.speed) < 0.5f, "a boat under external control must not follow the keyboard");

        // The external driver wins as soon as it takes the boat back: its inputs stand.
        ((IVehicleDriven)player).ExternalControl = true;
        // W and D are still down here, so 0 and -0.5 lasting through the run shows that the keys
        // no longer write the inputs.
        player.inputs.throttleInput = 0f;
        player.inputs.steerInput = -0.5f;
        Run(0.5f);
        Assert.Equal(0f, player.inputs.throttleInput);
        Assert.Equal(-0.5f, player.inputs.steerInput);
    }

    [Fact]
    public void The_brake_key_and_the_on_screen_controls_reach_the_boat()
    {
        var boat = Hull(Vector3.Zero, waterLevel: 0.5f);
        boat.SetAsPlayerBoat();
        Platform.Input.Input.Next.Keys[(int)Key.S] = true;
        Run(3f);
        Assert.Equal(1f, boat.inputs.brakeInput);
        // Speed is signed: holding S from rest ends in motion astern, below zero.
        Assert.True(boat.speed < -2f, $"astern at {boat.speed:F1} km/h");

        // S is released first, so that the brake input can fall back to 0 while the touch buttons
        // supply throttle and steering. Left is -1.
        Platform.Input.Input.Next.Keys[(int)Key.S] = false;
        VehicleSettings.controlStyle = ControlStyle.TouchButtons;
        OnScreenControls.active = true;
        OnScreenControls.throttle = 1f;
        OnScreenControls.steerLeft = true;
        Run(0.2f);
        Assert.Equal(1f, boat.inputs.throttleInput);
        Assert.Equal(-1f, boat.inputs.steerInput);
        Assert.Equal(0f, boat.inputs.brakeInput);
    }

    [Fact]
    public void On_dry_land_the_keys_move_nothing()
    {
        // A NaN water level stands for no water, and the boat then reports `InWater` as false.
        var boat = Hull(Vector3.Zero, waterLevel: float.NaN);
        boat.SetAsPlayerBoat();
        Platform.Input.Input.Next.Keys[(int)Key.W] = true;
        Run(2f);
        // The key still reaches the throttle input; only the push is missing.
        Assert.Equal(1f, boat.inputs.throttleInput);
        Assert.False(boat.InWater);
        Assert.True(MathF.Abs(boat.speed) < 0.1f);
    }
}
