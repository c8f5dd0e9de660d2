/*
 * Checks how key states and `OnScreenControls` values turn into a car's `inputs`. The tests set
 * the devices, advance the simulation with `Run` and read the inputs or the speed.
 * `SetAsPlayerVehicle` marks the one car that listens, and `VehicleSettings.controlStyle` chooses
 * which on-screen steering source counts.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>The player's vehicle reads keyboard and on-screen controls; computer cars do not.</summary>
public sealed class VehicleDeviceTests : VehicleFixture
{
    [Fact]
    public void The_keyboard_drives_the_player_vehicle_only()
    {
        Flat();
        var player = Car(new Vector3(0, 0.1f, 0));
        var other = Car(new Vector3(10, 0.1f, 0));
        player.SetAsPlayerVehicle();
        Platform.Input.Input.Next.Keys[(int)Key.W] = true;
        Platform.Input.Input.Next.Keys[(int)Key.D] = true;
        Run(2f);
        Assert.True(player.speed > 5f, $"player at {player.speed:F1} km/h");
        Assert.True(player.inputs.steerInput > 0.9f);
        Assert.True(MathF.Abs(other.speed) < 0.5f, "a computer car must not follow the keyboard");
        Platform.Input.Input.Next.Keys[(int)Key.W] = false;
        // W is let go and Space held, so the handbrake input goes to its full 1.
        Platform.Input.Input.Next.Keys[(int)Key.Space] = true;
        Run(0.2f);
        Assert.Equal(1f, player.inputs.handbrakeInput);
    }

    [Theory]
    [InlineData(ControlStyle.TouchButtons, 1f)]
    [InlineData(ControlStyle.Tilt, 0.5f)]
    [InlineData(ControlStyle.SteeringWheel, -0.25f)]
    public void On_screen_controls_steer_by_the_chosen_style(ControlStyle style, float expected)
    {
        Flat();
        var player = Car(new Vector3(0, 0.1f, 0));
        player.SetAsPlayerVehicle();
        VehicleSettings.controlStyle = style;
        OnScreenControls.active = true;
        // All three steering sources are set at once with different results: the button gives 1,
        // 15 degrees of tilt 0.5 and the wheel -0.25. The result therefore shows which one was
        // used.
        OnScreenControls.steerRight = true;
        OnScreenControls.tiltDegrees = 15f;
        OnScreenControls.wheel = -0.25f;
        OnScreenControls.throttle = 1f;
        Run(0.5f);
        Assert.Equal(expected, player.inputs.steerInput, 3);
        Assert.Equal(1f, player.inputs.throttleInput);
    }

    [Fact]
    public void Without_driver_control_the_car_holds_still()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.canControl = false;
        // The throttle is set directly, yet the car must stay put and have its handbrake pulled
        // on.
        car.inputs.throttleInput = 1f;
        Run(2f);
        Assert.True(MathF.Abs(car.speed) < 0.5f);
        Assert.Equal(1f, car.inputs.handbrakeInput);
    }
}
