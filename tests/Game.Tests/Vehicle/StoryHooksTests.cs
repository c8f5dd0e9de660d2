/*
 * Checks the fuel and bog rules that depend on which controller is registered in VehicleHosts and
 * on GameConstants.gameMode. A test builds a car, registers a Story as the story or free-roam
 * controller, or neither, and then steps frames. The bog tests share Bog, which builds the ground
 * and trigger zone, and DriveThrough, which crosses it and samples the car near the middle.
 * Controller and mode must be set before driving, because the rules act as the car enters and
 * leaves the zone.
 */
using System.Numerics;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Tests.Vehicle;

/// <summary>The rules that talk to the story and free-roam controllers: the 20-litre mark, the bog's two branches, and absent controllers.</summary>
public sealed class StoryHooksTests : IDisposable
{
    readonly VehicleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Plays both controller roles, so one class serves story and free-roam tests. It hands out the
    /// given jeep and records the calls made to it: the last fuel report and the number of
    /// restores.
    /// </summary>
    sealed class Story(VehicleController? jeep) : IStoryHost, IFreeRoamHost
    {
        public VehicleController? StoryJeep => jeep;
        public VehicleController? player => jeep;
        public SceneObject? shopPanel => null;
        public Text? dollorText => null;
        /// <summary>
        /// Null means no report has arrived yet, which keeps "never called" apart from a report of
        /// false.
        /// </summary>
        public bool? empty;
        public int restored;
        public void FuelAtEmptyMark(bool e) => empty = e;
        public void ControllerProperties() => restored++;
    }

    [Fact]
    public void With_a_story_the_tank_stops_at_20_litres_and_the_engine_with_it()
    {
        var car = _rig.Car(Vector3.Zero);
        var story = new Story(car);
        VehicleHosts.Story = story;
        car.useFuelConsumption = true;
        // The tank starts just above the mark: after 0.1 s it is still above and the report is
        // false, and three more seconds at full throttle take it to the mark.
        car.fuelTank = 20.05f;
        car.inputs.throttleInput = 1f;
        _rig.Seconds(0.1f);
        Assert.Equal(false, story.empty);
        _rig.Seconds(3f);
        // Exact equality holds because the rule stops the tank at 20 and does not let it overshoot
        // by a frame's consumption.
        Assert.Equal(20f, car.fuelTank);
        Assert.False(car.engineRunning);
        Assert.Equal(true, story.empty);
    }

    /// <summary>
    /// The same tank and throttle as the story case but with no controller registered, so the
    /// difference in outcome comes from the controller alone.
    /// </summary>
    [Fact]
    public void Without_a_story_the_tank_runs_below_20()
    {
        var car = _rig.Car(Vector3.Zero);
        car.useFuelConsumption = true;
        car.fuelTank = 20.05f;
        car.inputs.throttleInput = 1f;
        _rig.Seconds(3f);
        Assert.True(car.fuelTank < 20f);
        Assert.True(car.engineRunning);
    }

    (VehicleController car, MeshCollider ground, Speedcar1 bog) Bog(WheelType drive)
    {
        var groundObject = new SceneObject("BogGround");
        var ground = groundObject.AddComponent<MeshCollider>();
        // Two triangles form a 100 by 100 square lying 0.01 above the rig's flat ground, so the
        // wheels meet this mesh, whose material the bog swaps, and not the box beneath.
        ground.SetMesh([new(-50, 0.01f, -50), new(50, 0.01f, -50), new(-50, 0.01f, 50), new(50, 0.01f, 50)], [0, 2, 1, 1, 2, 3]);
        var zoneObject = new SceneObject("Speedcar1");
        // With a box 10 long centred on Z 20, the zone runs from Z 15 to Z 25, and the car starts
        // outside it at the origin.
        zoneObject.Transform.Position = new Vector3(0, 1, 20);
        var box = zoneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(10, 4, 10);
        var bog = zoneObject.AddComponent<Speedcar1>();
        bog.matTerrian = ground;
        bog.mat1 = new PhysicMaterial("mud", 0.2f, 0.2f);
        bog.mat2 = new PhysicMaterial("firm", 0.6f, 0.6f);
        var car = _rig.Car(Vector3.Zero, drive);
        // A cap of 20 differs from the 50 that leaving sets in free roam, so a changed cap is easy
        // to tell from an untouched one.
        car.maxspeed = 20f;
        return (car, ground, bog);
    }

    /// <summary>Drives through the bog along +Z; the bog's ground material and the car's drag and down-force while inside.</summary>
    (PhysicMaterial? inside, float drag, float downForce) DriveThrough(VehicleController car, MeshCollider ground)
    {
        car.inputs.throttleInput = 1f;
        (PhysicMaterial?, float, float) seen = default;
        // Driving on to Z 32 puts the whole car clear of the zone's end at 25, so the leaving rule
        // has run. The limit of 1800 frames stops a stuck car from looping forever.
        for (int i = 0; i < 30 * 60 && car.Transform.Position.Z < 32f; i++)
        {
            _rig.Host.Step();
            // Samples are taken only from Z 19 to 21, well inside the zone, and the last one is
            // kept.
            if (MathF.Abs(car.Transform.Position.Z - 20f) < 1f) seen = (ground.Material, car.rigid!.Drag, car.downForce);
        }
        Assert.True(car.Transform.Position.Z >= 32f, "the car got through the bog");
        return seen;
    }

    [Fact]
    public void In_free_roam_the_bog_presses_a_rear_driven_jeep_down_and_leaving_it_sets_50_and_2500_kg()
    {
        var (car, ground, bog) = Bog(WheelType.RWD);
        VehicleHosts.FreeRoam = new Story(car);
        GameConstants.gameMode = Mode.FreeMode;
        var (inside, drag, down) = DriveThrough(car, ground);
        Assert.Same(bog.mat1, inside);
        Assert.Equal((0.6f, 25f), (drag, down));
        Assert.Same(bog.mat2, ground.Material);
        // These are read after the crossing, so they are the values set on leaving, not those
        // sampled inside.
        Assert.Equal((70f, 2500f, 50f), (car.downForce, car.rigid!.Mass, car.maxspeed));
    }

    [Theory]
    [InlineData(WheelType.RWD, 0.5f)]
    [InlineData(WheelType.AWD, 0.1f)]
    public void In_the_story_the_bog_raises_the_drag_and_the_director_restores_the_jeep_on_leaving(WheelType drive, float drag)
    {
        var (car, ground, _) = Bog(drive);
        var story = new Story(car);
        VehicleHosts.Story = story;
        GameConstants.gameMode = Mode.StoryMode;
        var (_, insideDrag, _) = DriveThrough(car, ground);
        Assert.Equal(drag, insideDrag);
        // A count of exactly one also rules out the director being called again on later frames.
        Assert.Equal(1, story.restored);
    }

    [Fact]
    public void In_the_story_a_front_driven_jeep_crosses_the_bog_untouched()
    {
        var (car, ground, _) = Bog(WheelType.FWD);
        var story = new Story(car);
        VehicleHosts.Story = story;
        GameConstants.gameMode = Mode.StoryMode;
        // The values are read before the drive, so the comparison does not depend on the car's
        // defaults.
        float drag = car.rigid!.Drag, down = car.downForce;
        var (_, insideDrag, insideDown) = DriveThrough(car, ground);
        Assert.Equal((drag, down), (insideDrag, insideDown));
        Assert.Equal(0, story.restored);
    }

    [Fact]
    public void Without_a_controller_the_bog_only_swaps_the_ground()
    {
        // No Story is registered here, so the rear-driven car that free roam would press down
        // keeps its drag and its cap of 20.
        var (car, ground, bog) = Bog(WheelType.RWD);
        GameConstants.gameMode = Mode.FreeMode;
        float drag = car.rigid!.Drag, top = car.maxspeed;
        var (inside, insideDrag, _) = DriveThrough(car, ground);
        Assert.Same(bog.mat1, inside);
        Assert.Equal((drag, top), (insideDrag, car.maxspeed));
    }

    [Fact]
    public void A_new_launch_forgets_the_controllers()
    {
        // Both hosts are filled first, so finding them null afterwards shows that the reset
        // cleared them.
        VehicleHosts.Story = new Story(null);
        VehicleHosts.FreeRoam = new Story(null);
        Engine.Reset();
        Assert.Null(VehicleHosts.Story);
        Assert.Null(VehicleHosts.FreeRoam);
        Assert.Null(VehicleHosts.Challenge);
    }
}
