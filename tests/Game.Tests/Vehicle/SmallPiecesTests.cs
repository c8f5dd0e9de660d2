/*
 * Checks four unrelated helpers, each in its own test on a bare VehicleRig. Some work through
 * static state, namely GameConstant.fuelfalse, VehicleHosts.Gas and ControlerManager.instance, so
 * a test sets that state before stepping frames or pressing the button. Results are read from the
 * car, the watcher or the static itself.
 */
using System.Numerics;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Vehicle;

/// <summary>The small helpers round the jeep: the freeze flag, the centre of mass, the throttle watcher and the control holder.</summary>
public sealed class SmallPiecesTests : IDisposable
{
    readonly VehicleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_freeze_flag_stops_the_jeep_where_it_is_and_clearing_it_lets_it_drive()
    {
        var car = _rig.Car(Vector3.Zero);
        car.inputs.throttleInput = 1f;
        // The throttle is already fully open, so only the flag can be holding the car still.
        GameConstant.fuelfalse = true;
        _rig.Seconds(2f);
        Assert.True(car.Transform.Position.Z < 0.05f, "a frozen jeep does not drive");
        Assert.Equal(0f, car.speed);
        GameConstant.fuelfalse = false;
        _rig.Seconds(2f);
        Assert.True(car.Transform.Position.Z > 1f, "the jeep drives once the flag is cleared");
    }

    [Fact]
    public void The_centre_of_mass_moves_to_its_marker_before_the_first_frame()
    {
        var car = _rig.Car(Vector3.Zero);
        var marker = new SceneObject("Com", car.Transform);
        // The marker is a child of the car, so its local position can be compared directly with
        // the body's centre of mass.
        marker.Transform.LocalPosition = new Vector3(0, 0.2f, 0.4f);
        car.Object.AddComponent<CenterofMess>().Com = marker.Transform;
        _rig.Seconds(0.1f);
        Assert.Equal(new Vector3(0, 0.2f, 0.4f), car.rigid!.CenterOfMass);
    }

    /// <summary>
    /// Stands in for whatever listens to the throttle and only stores the flag that CheckGas
    /// writes.
    /// </summary>
    sealed class Exhausts : IGasWatcher
    {
        public bool isGasTrue { get; set; }
    }

    [Fact]
    public void The_throttle_button_tells_the_watcher_while_it_is_held()
    {
        var watcher = new Exhausts();
        VehicleHosts.Gas = watcher;
        var button = new SceneObject("Gas").AddComponent<CheckGas>();
        button.PointerDown(default!);
        Assert.True(watcher.isGasTrue);
        button.PointerUp(default!);
        Assert.False(watcher.isGasTrue);
        VehicleHosts.Gas = null;
        // Nothing is asserted after this press: the test passes as long as a press with no watcher
        // does not throw.
        button.PointerDown(default!);
    }

    [Fact]
    public void A_second_control_holder_removes_itself()
    {
        var first = new SceneObject("Controls").AddComponent<ControlerManager>();
        var second = new SceneObject("Controls2").AddComponent<ControlerManager>();
        _rig.Seconds(0.1f);
        Assert.Same(first, ControlerManager.instance);
        // A SceneObject converts to bool and reads false once destroyed, so this checks removal
        // without needing a null reference.
        Assert.False(second.Object, "the copy is gone");
    }
}
