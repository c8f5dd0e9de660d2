using System.Numerics;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

/// <summary>The gear lever's positions and the flags each one leaves on the controller.</summary>
public sealed class GearLeverTests : IDisposable
{
    readonly VehicleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    // P and N keep the gear they found (reverse, coming from R); R and D select theirs.
    //          pos  neutral control semi   park   null   reverse gear
    [InlineData(0, false, false, true, true, false, false, -1)]
    [InlineData(1, false, true, true, false, false, true, -1)]
    [InlineData(2, true, true, false, false, true, false, -1)]
    [InlineData(3, false, true, true, false, false, false, 0)]
    public void Each_lever_position_sets_its_flags(int pos, bool neutral, bool control, bool semi, bool park, bool nul, bool reverse, int gear)
    {
        var car = _rig.Car(Vector3.Zero);
        _rig.Seconds(0.2f);
        // From the opposite end of the gate, so every flag has to change to pass.
        car.GearKnob(pos == 1 ? 3 : 1);
        _rig.Seconds(0.5f);
        car.GearKnob(pos);
        _rig.Seconds(0.5f);
        var extras = VehicleExtras.Of(car);
        Assert.Equal((neutral, control, semi), (car.NGear, car.canControl, car.semiAutomaticGear));
        Assert.Equal((park, nul, reverse), (extras.ParkPos, extras.NullPos, extras.reversele));
        Assert.Equal(gear, car.currentGear);
        if (pos is 1 or 3) Assert.True(car.engineRunning);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Any_other_position_changes_nothing(int pos)
    {
        var car = _rig.Car(Vector3.Zero);
        car.GearKnob(1);
        _rig.Seconds(0.5f);
        car.GearKnob(pos);
        var extras = VehicleExtras.Of(car);
        Assert.True(extras.reversele);
        Assert.Equal(-1, car.currentGear);
        Assert.False(car.NGear);
    }
}
