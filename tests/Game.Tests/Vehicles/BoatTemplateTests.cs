/*
 * Builds the skiff from its design and steps the engine in physics steps to see how its controller
 * answers throttle and rudder. Floating pins the hull at a fixed height and sets the water level,
 * which alone decides whether a test runs on water or on land. Inputs stay set between calls to
 * Run, so the turning check starts from the speed the throttle phase reached.
 */
using System.Numerics;
using Content.Vehicles.Assembly;
using Content.Vehicles.Boats;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>The skiff comes off the vehicle assembly and its controller drives it on water only.</summary>
public sealed class BoatTemplateTests : IDisposable
{
    public BoatTemplateTests()
    {
        Log.ToConsole = false;
        Engine.Reset();
    }

    public void Dispose() => Engine.Reset();

    /// <summary>A skiff held at the water line (no buoyancy yet: gravity off, kept level).</summary>
    static BoatController Floating(float waterLevel)
    {
        var boat = BoatDesigns.BuildSkiff(new Vector3(0, 0, 0), Quaternion.Identity);
        var body = boat.rigid!;
        body.UseGravity = false;
        // Height, pitch and roll are locked, while X, Z and yaw stay free for the propeller and
        // rudder to act on.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        boat.waterLevel = waterLevel;
        return boat;
    }

    static void Run(float seconds)
    {
        // The cast drops any fraction of a step, so a run can end up to one step short of the time
        // asked.
        for (int i = 0; i < (int)(seconds / Clock.PhysicsStep); i++) Engine.RunFrame(Clock.PhysicsStep);
    }

    [Fact]
    public void The_skiff_has_the_children_every_vehicle_has_and_no_wheels()
    {
        var boat = BoatDesigns.BuildSkiff(Vector3.Zero, Quaternion.Identity);
        string[] children = ["Model", "Dashboard", "Crew", "Trailer", "HookPoint", "Wheels", "Mounts", "Body"];
        for (int i = 0; i < children.Length; i++) Assert.Equal(children[i], boat.Transform.GetChild(i).Object.Name);
        Assert.Equal(0, boat.Transform.GetChild(VehicleAssembly.WheelsChild).ChildCount);
        Assert.Equal("Boat", boat.Object.Tag);
        Assert.Null(boat.GetComponent<VehicleController>());
        Assert.IsAssignableFrom<IVehicleDriven>(boat);
    }

    [Fact]
    public void On_water_the_throttle_drives_it_to_its_top_speed_and_the_rudder_turns_it()
    {
        var boat = Floating(waterLevel: 0.2f);
        boat.inputs.throttleInput = 1f;
        Run(20f);
        Assert.True(boat.InWater);
        Assert.InRange(boat.speed, BoatDesigns.Skiff.Hull!.TopSpeed - 5f, BoatDesigns.Skiff.Hull.TopSpeed + 1f);
        var before = boat.Transform.Forward;
        boat.inputs.steerInput = 1f;
        // The throttle is still full here. The Y part of the cross product of the two headings is
        // the sine of the turn, and the arcsine folds back past 90 degrees: a turn of 110 would
        // read as 70, so keep this run short.
        Run(2f);
        // About 25 degrees a second once it is round: a boat, not a top.
        float turned = MathF.Asin(Math.Clamp(Vector3.Cross(before, boat.Transform.Forward).Y, -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(turned, 15f, 80f);
        Assert.True(MathF.Abs(Vector3.Dot(boat.rigid!.Velocity, boat.Transform.Right)) < 3f, "the keel keeps it from sliding sideways");
    }

    [Fact]
    public void On_dry_land_the_propeller_does_nothing()
    {
        // NaN serves as the level where there is no water; ordered comparisons with NaN are false.
        var boat = Floating(waterLevel: float.NaN);
        boat.inputs.throttleInput = 1f;
        Run(3f);
        Assert.False(boat.InWater);
        Assert.True(MathF.Abs(boat.speed) < 0.1f);
    }
}
