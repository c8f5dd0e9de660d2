/*
 * Runs a car under full throttle and reads the motor torque on each wheel to see which ones the
 * engine turns. The drive type chooses between the axles, and a separate flag adds the extra rear
 * wheels. `DriveModeSwitch` is checked through the drive type it leaves behind.
 */
using System.Numerics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>The drive type decides which wheels the engine turns.</summary>
public sealed class VehicleDriveTypeTests : VehicleFixture
{
    [Theory]
    [InlineData(WheelType.FWD, true, false)]
    [InlineData(WheelType.RWD, false, true)]
    [InlineData(WheelType.AWD, true, true)]
    [InlineData(WheelType.BIASED, true, true)]
    public void Only_the_driven_wheels_get_torque(WheelType type, bool front, bool rear)
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.wheelTypeChoise = type;
        // Traction control is off so that it cannot cut the torque being measured.
        car.TCS = false;
        car.inputs.throttleInput = 1f;
        Run(0.5f);
        var w = car.AllWheels;
        // An axle counts as driven when both its wheels have torque above zero.
        Assert.Equal(front, w[0].MotorTorque > 0f && w[1].MotorTorque > 0f);
        Assert.Equal(rear, w[2].MotorTorque > 0f && w[3].MotorTorque > 0f);
        if (type == WheelType.BIASED)
            Assert.True(w[2].MotorTorque > w[0].MotorTorque * 2f, "the biased split sends most torque to the rear");
        Assert.True(car.speed > 1f, $"{type} did not pull away");
    }

    [Fact]
    public void Extra_rear_wheels_are_driven_only_when_asked()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var extra = new Platform.Core.SceneObject("RL2", car.Transform);
        extra.Transform.LocalPosition = new Vector3(-0.8f, 0.58f, -2.4f);
        var wheel = extra.AddComponent<Platform.Physics.WheelCollider>();
        car.extraRearWheels = [wheel];
        // `CollectWheels` runs after the extra wheel is assigned, so that the controller takes it
        // in.
        car.CollectWheels();
        car.TCS = false;
        car.inputs.throttleInput = 1f;
        car.applyEngineTorqueToExtraRearWheels = true;
        Run(0.3f);
        Assert.True(wheel.MotorTorque > 0f);
        car.applyEngineTorqueToExtraRearWheels = false;
        // One step after the flag is cleared, the torque must be exactly 0, not merely fading.
        Steps(1);
        Assert.Equal(0f, wheel.MotorTorque);
    }

    [Fact]
    public void Without_a_drive_mode_rule_the_switch_picks_four_or_two_wheel_drive()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        // With no rule registered by the test, the controller decides itself: mode 1 gives AWD and
        // mode 0 gives RWD.
        car.DriveModeSwitch(1);
        Assert.Equal(WheelType.AWD, car.wheelTypeChoise);
        car.DriveModeSwitch(0);
        Assert.Equal(WheelType.RWD, car.wheelTypeChoise);
    }
}
