/*
 * Checks how mud alters a jeep's top speed and drag, by drive type. Two tests steer a jeep through
 * the yard's deep mud with CrossDeepMud and observe it every frame through a callback. The last
 * reads the mud tables directly, without driving.
 */
using System.Numerics;
using Content.Scenes;
using Game.Vehicle;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicle;

/// <summary>Driving through the yard's deep mud: front-wheel drive is left alone, rear-wheel drive is slowed and never left capped.</summary>
public sealed class MudZoneTests : WinchYardTestBase
{
    /// <summary>Drives through the middle of the deep mud along +Z, steering for the far side; calls <paramref name="watch"/> every frame.</summary>
    void CrossDeepMud(Action watch)
    {
        var c = WinchYardScene.DeepMudCentre;
        var goal = Ground(c.X, c.Z + 40f);
        Place(Ground(c.X, c.Z - 20f));
        Jeep.inputs.throttleInput = 1f;
        Step("the jeep crosses the mud", () =>
        {
            var local = Jeep.Transform.InverseTransformPoint(goal);
            // The bearing to the goal, in radians, is tripled and clamped, so full lock comes at
            // about a third of a radian (19 degrees). With the goal 1 to the right and 10 ahead,
            // the angle is about 0.1 and the steering about 0.3.
            Jeep.inputs.steerInput = Math.Clamp(MathF.Atan2(local.X, local.Z) * 3f, -1f, 1f);
            watch();
            return Jeep.Transform.Position.Z > c.Z + 20f;
        }, 60 * 60);
    }

    [Fact]
    public void A_front_wheel_drive_jeep_crosses_the_mud_zones_unaffected()
    {
        EnterYard();
        Jeep.wheelTypeChoise = WheelType.FWD;
        float top = Jeep.maxspeed, drag = Jeep.rigid!.Drag;
        bool changed = false;
        // The |= keeps a change seen in any single frame, even if the values are back to normal by
        // the far side.
        CrossDeepMud(() => changed |= Jeep.maxspeed != top || Jeep.rigid.Drag != drag);
        Assert.False(changed, "the mud changed a front-wheel-drive jeep");
    }

    [Fact]
    public void A_rear_wheel_drive_jeep_crawls_in_deep_mud_and_leaves_the_apron_at_50()
    {
        EnterYard(jeep: 0);
        Assert.Equal(WheelType.RWD, Jeep.wheelTypeChoise);
        float slowest = float.MaxValue;
        // The lowest cap seen on the way is kept, because the cap is raised again on leaving and
        // the final value alone would not show the crawl.
        CrossDeepMud(() => slowest = MathF.Min(slowest, Jeep.maxspeed));
        Assert.Equal(MudTable.SpeedCar.RearInside!.Value.TopSpeed, slowest);
        Assert.Equal(MudTable.Speedcar2.RearLeave!.Value.TopSpeed, Jeep.maxspeed);
    }

    [Theory]
    [InlineData(WheelType.FWD)]
    [InlineData(WheelType.BIASED)]
    public void The_tables_leave_other_drive_types_alone(WheelType drive)
    {
        foreach (var table in new[] { MudTable.SpeedCar, MudTable.Speedcar2 })
        {
            Assert.Null(table.Inside(drive));
            Assert.Null(table.Leave(drive));
        }
    }
}
