/*
 * Changes a car's tuning through the controller's methods and reads the outcome from its wheels,
 * fields and behaviour. Saving and loading go through `ProgressStore.Current`, a reset by index
 * reads `VehicleSettings.referenceVehicles`, and the freeze rule is registered with
 * `VehicleRules`. These three live outside the car, so a test sets them up before the call that
 * depends on them.
 */
using System.Numerics;
using Platform.Physics.Vehicles;
using Platform.Storage;

namespace Platform.Tests.Vehicles;

/// <summary>The tuning operations reach the wheels and the controller; tuning is stored, restored and reset whole.</summary>
public sealed class VehicleCustomisationTests : VehicleFixture
{
    [Fact]
    public void Front_and_rear_operations_reach_their_own_wheels()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.SetFrontCambers(3f);
        car.SetRearCambers(-2f);
        car.SetFrontSuspensionsDistances(0.35f);
        car.SetRearSuspensionsSpringForce(60000f);
        car.SetFrontSuspensionsSpringDamper(5000f);
        car.SetAllSuspensionTargets(0.4f);
        // Wheels 0 and 1 are the front pair, 2 and 3 the rear pair. Each setting is read back from
        // a wheel of the axle it was meant for.
        var w = car.AllWheels;
        Assert.Equal(3f, w[0].Camber);
        Assert.Equal(3f, w[1].Camber);
        Assert.Equal(-2f, w[2].Camber);
        Assert.Equal(-2f, w[3].Camber);
        Assert.Equal(0.35f, w[1].SuspensionDistance);
        Assert.Equal(60000f, w[3].SuspensionSpring.Spring);
        Assert.Equal(5000f, w[0].SuspensionSpring.Damper);
        Assert.All(w, x => Assert.Equal(0.4f, x.SuspensionSpring.TargetPosition));
    }

    [Fact]
    public void Stored_tuning_comes_back_after_changes()
    {
        // An in-memory store is put in place before `SaveStats`, so the test writes to no other
        // store.
        ProgressStore.Current = ProgressStore.InMemory();
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.SetMaximumSpeed(88f);
        car.SetFrontCambers(4f);
        car.SetNOS(true);
        car.SetDrivetrainMode(WheelType.AWD);
        car.SetSmokeColor(0, new Platform.Rendering.Color(10, 20, 30, 40));
        car.SaveStats();

        // These values differ from the saved ones, so the checks below pass only if loading puts
        // the saved ones back.
        car.SetMaximumSpeed(150f);
        car.SetFrontCambers(0f);
        car.SetNOS(false);
        car.SetDrivetrainMode(WheelType.FWD);
        Assert.True(car.LoadStats());

        Assert.Equal(88f, car.maxspeed);
        Assert.Equal(4f, car.frontLeftWheel!.Camber);
        Assert.True(car.useNOS);
        Assert.Equal(WheelType.AWD, car.wheelTypeChoise);
        Assert.Equal(new Platform.Rendering.Color(10, 20, 30, 40), car.tyreSmokeColors[0]);
    }

    [Fact]
    public void Reset_goes_back_to_the_reference_vehicle_or_the_factory_tuning()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var reference = Car(new Vector3(10, 0.1f, 0));
        float factory = car.maxspeed;
        car.SetMaximumSpeed(33f);
        // Without an index the car returns to its own factory tuning.
        car.ResetStats();
        Assert.Equal(factory, car.maxspeed);

        // The reference's factory tuning counts, not what was changed on it since.
        reference.maxEngineTorque = 450f;
        // The reset undoes the 450, so the captured tuning holds the reference's factory torque to
        // compare with.
        reference.ResetStats();
        var tuned = reference.CaptureTuning();
        VehicleSettings.referenceVehicles.Add(reference);
        car.SetMaximumTorque(999f);
        // The index picks from `referenceVehicles`, so 0 is the car just added only if the list
        // was empty before.
        car.ResetStats(0);
        Assert.Equal(tuned.maxEngineTorque, car.maxEngineTorque);
    }

    [Fact]
    public void Customisation_mode_holds_the_car_and_gives_control_back()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.SetCustomizationMode(true);
        car.SetPreviewSmoke(true);
        Assert.False(car.canControl);
        Assert.Equal(1f, car.TyreSmoke(0));
        // Leaving the mode also ends the smoke preview, which the test does not switch off itself.
        car.SetCustomizationMode(false);
        Assert.True(car.canControl);
        Assert.False(car.previewSmoke);
    }

    [Fact]
    public void The_freeze_rule_stops_the_whole_step()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useFuelConsumption = true;
        car.inputs.throttleInput = 1f;
        // Gets the engine running and burning fuel first, so that the frozen values would change
        // if a step still ran.
        Run(1f);
        bool frozen = true;
        // The lambda captures the local, so setting `frozen` to false later releases the car with
        // the rule still registered.
        VehicleRules.Add(new TestRule { freeze = _ => frozen });
        float fuel = car.fuelTank, rpm = car.engineRPM;
        Run(1f);
        Assert.Equal(fuel, car.fuelTank);
        Assert.Equal(rpm, car.engineRPM);
        frozen = false;
        Run(0.2f);
        Assert.True(car.fuelTank < fuel);
    }

    [Fact]
    public void Reset_puts_the_car_back_on_its_wheels_where_it_is()
    {
        Flat();
        // Half a turn about Z puts the car upside down, and it then drops onto its roof.
        var car = Car(new Vector3(5, 2.2f, 7), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        Run(2f);
        Assert.True(car.Transform.Up.Y < 0f, "the test car should lie on its roof");
        car.ResetVehicle();
        Run(1.5f);
        Assert.True(car.Transform.Up.Y > 0.95f);
        // Height is set to 0 on both sides, so only the sideways distance from the starting place
        // counts.
        Assert.True(Vector3.Distance(new Vector3(5, 0, 7), car.Transform.Position with { Y = 0 }) < 1f);
        Assert.Equal(4, car.GroundedWheels);
    }
}
