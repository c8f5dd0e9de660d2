using System.Numerics;
using Content.Vehicles;
using Game.Garage;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>
/// The five jeeps as the challenge levels spawn them (3,000 kg, the levels' drag), driven flat
/// out on a flat ground fixture, braked from 60 km/h and sent up a 20 degree slope, headless.
/// </summary>
public sealed class JeepPerformanceTests : IDisposable
{
    public JeepPerformanceTests()
    {
        Log.ToConsole = false;
        Engine.Reset();
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Jeep, quickest and slowest 0-60 km/h allowed (s), shortest and longest stop from 60 km/h (m).
    /// Measured at the time of writing: 6.0, 5.0, 3.9, 3.3, 3.8 s; 19.4, 19.0, 21.0, 21.1, 22.5 m.
    /// The starter is the slowest; the V8 pickup the quickest; the heavy ones stop longest.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Figures() => new()
    {
        { 0, 4.5f, 8f, 15f, 25f },
        { 1, 3.5f, 6.5f, 15f, 25f },
        { 2, 2.8f, 5.5f, 15f, 26f },
        { 3, 2.5f, 4.5f, 15f, 26f },
        { 4, 2.8f, 5.5f, 15f, 27f },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_jeep_reaches_the_top_speed_on_its_card_and_stops_from_60_in_a_few_car_lengths(int jeep, float quickest0To60, float slowest0To60, float shortestStop, float longestStop)
    {
        Ground();
        var car = Spawn(jeep, new Vector3(0, 0.2f, -1900));
        float card = RosterDesigns.All[jeep].Drivetrain.TopSpeed;
        var run = Drive(car, 60f, _ => true);
        Assert.InRange(run.ZeroTo60, quickest0To60, slowest0To60);
        Assert.InRange(run.Top, card - 2f, card + 1f);
        Assert.True(car.currentGear == car.GearCount - 1, $"ends in gear {car.currentGear + 1} of {car.GearCount}");

        // Back to 60 km/h, then the brake alone.
        car.inputs.throttleInput = 0f;
        car.inputs.brakeInput = 0.6f;
        Run(() => car.speed > 60f, 30f);
        car.inputs.brakeInput = 0f;
        car.inputs.throttleInput = 1f;
        Run(() => car.speed < 60f, 10f);
        var from = car.Transform.Position;
        car.inputs.throttleInput = 0f;
        car.inputs.brakeInput = 1f;
        Run(() => car.speed > 0.3f, 15f);
        float stop = Vector3.Distance(from, car.Transform.Position);
        Assert.InRange(stop, shortestStop, longestStop);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_jeep_shifts_down_on_a_slope_climbs_it_in_a_low_gear_and_does_not_hunt(int jeep)
    {
        Ground();
        const float Degrees = 20f, Length = 200f;
        float a = Degrees * MathF.PI / 180f;
        var slope = new SceneObject("Slope");
        slope.Transform.SetPositionAndRotation(
            new Vector3(0, MathF.Sin(a) * Length / 2f - MathF.Cos(a) * 0.5f, MathF.Cos(a) * Length / 2f + MathF.Sin(a) * 0.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a));
        slope.AddComponent<BoxCollider>().Size = new Vector3(30, 1, Length);
        var car = Spawn(jeep, new Vector3(0, 0.2f, -150f));
        float topZ = MathF.Cos(a) * Length;
        int highestBefore = 0, lowestOn = 99, changes = 0, last = 0;
        var run = Drive(car, 60f, vc =>
        {
            float z = vc.Transform.Position.Z;
            if (z < 0f) highestBefore = Math.Max(highestBefore, vc.currentGear);
            else if (z < topZ - 8f)
            {
                lowestOn = Math.Min(lowestOn, vc.currentGear);
                if (vc.currentGear != last) changes++;
            }
            last = vc.currentGear;
            return z < topZ - 5f;
        });
        Assert.True(car.Transform.Position.Z >= topZ - 5f, $"stalled on the slope at z {car.Transform.Position.Z:F0} in gear {car.currentGear + 1} at {car.speed:F0} km/h");
        Assert.True(highestBefore >= 2, $"only reached gear {highestBefore + 1} on the run-up");
        // Down to third or lower, and at least one gear below the run-up's.
        Assert.InRange(lowestOn, 0, 2);
        Assert.True(lowestOn < highestBefore, $"climbed in gear {lowestOn + 1}, the run-up's");
        // Down through the gears once, perhaps one back up near the top: no hunting.
        Assert.True(changes <= highestBefore + 2, $"{changes} gear changes on the slope");
        _ = run;
    }

    readonly record struct RunResult(float ZeroTo60, float Top);

    static RunResult Drive(VehicleController car, float seconds, Func<VehicleController, bool> each)
    {
        car.inputs.throttleInput = 1f;
        float t = 0f, zeroTo60 = float.NaN, top = 0f;
        int steps = (int)(seconds / Clock.PhysicsStep);
        for (int i = 0; i < steps; i++)
        {
            Engine.RunFrame(Clock.PhysicsStep);
            t += Clock.PhysicsStep;
            if (float.IsNaN(zeroTo60) && car.speed >= 60f) zeroTo60 = t;
            top = MathF.Max(top, car.speed);
            if (!each(car)) break;
        }
        return new RunResult(zeroTo60, top);
    }

    static void Run(Func<bool> whileTrue, float seconds)
    {
        int steps = (int)(seconds / Clock.PhysicsStep);
        for (int i = 0; i < steps && whileTrue(); i++) Engine.RunFrame(Clock.PhysicsStep);
    }

    static void Ground()
    {
        var g = new SceneObject("Ground");
        g.Transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 4000);
    }

    /// <summary>A roster jeep as a challenge level spawns it, settled on its wheels.</summary>
    static VehicleController Spawn(int jeep, Vector3 at)
    {
        var obj = SceneObject.Instantiate(JeepRoster.JeepProperties.jeep[jeep]);
        obj.Transform.Position = at;
        obj.SetActive(true);
        var car = obj.GetComponent<VehicleController>()!;
        car.externalController = true;
        var body = obj.GetComponent<Rigidbody>()!;
        body.Mass = JeepHolderManage.LevelMass;
        body.Drag = JeepHolderManage.LevelDrag;
        body.AngularDrag = JeepHolderManage.LevelAngularDrag;
        car.clutchInertia = JeepHolderManage.LevelClutchInertia;
        car.engineInertia = JeepHolderManage.LevelEngineInertia;
        Run(() => true, 1f);
        return car;
    }
}
