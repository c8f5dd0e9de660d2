/*
 * Spawns traffic cars on a straight lane along Z and lets their drivers work on their own while
 * the engine is stepped. The constructor resets the engine and lays the ground first, since every
 * car needs it to drive on. One test follows a single car and compares its path and speed with its
 * design's figures; the other sends four cars towards an obstacle and measures the gaps once they
 * have stopped.
 */
using System.Numerics;
using Content.Vehicles.Traffic;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>The traffic designs spawned on a lane of a flat fixture drive it and queue behind what stands in it.</summary>
public sealed class TrafficTests : IDisposable
{
    static readonly Vector3[] Lane = [new(0, 0, 0), new(0, 0, 900)];

    public TrafficTests()
    {
        Log.ToConsole = false;
        Engine.Reset();
        var g = new SceneObject("Ground");
        g.Transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 2000);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// The callback runs after each physics step, so a value gathered in it sees the whole run and
    /// not just its end.
    /// </summary>
    static void Run(float seconds, Action? each = null)
    {
        for (int i = 0; i < (int)(seconds / Clock.PhysicsStep); i++)
        {
            Engine.RunFrame(Clock.PhysicsStep);
            each?.Invoke();
        }
    }

    [Theory]
    [InlineData(TrafficDesigns.Hatchback)]
    [InlineData(TrafficDesigns.Saloon)]
    [InlineData(TrafficDesigns.Van)]
    [InlineData(TrafficDesigns.Lorry)]
    public void Each_design_drives_its_lane_at_its_cruising_speed(int design)
    {
        var parent = new SceneObject("Traffic");
        var driver = Traffic.Spawn(parent, Lane, design, 20f, laneOffset: 1.75f);
        var car = driver.Object;
        Assert.Equal("Traffic", car.Tag);
        Assert.Same(parent.Transform, car.Transform.Parent);
        Assert.Equal("Body", car.Transform.GetChild(Content.Vehicles.Assembly.VehicleAssembly.BodyChild).Object.Name);
        float worst = 0f;
        // The lane lies at x 0 and the car is asked to keep 1.75 to its side, so the distance of X
        // from 1.75 is the sideways error. Keeping the maximum catches a swerve that is corrected
        // later.
        Run(25f, () => worst = MathF.Max(worst, MathF.Abs(car.Transform.Position.X - 1.75f)));
        var vc = car.GetComponent<VehicleController>()!;
        Assert.True(car.Transform.Position.Z > 120f, $"only got to z {car.Transform.Position.Z:F0}");
        Assert.InRange(vc.speed, TrafficDesigns.Cruise[design] - 6f, TrafficDesigns.Cruise[design] + 3f);
        Assert.True(worst < 0.6f, $"strayed {worst:F2} m from the lane");
        Assert.True(car.Transform.Up.Y > 0.95f, "it rolled");
    }

    [Fact]
    public void Cars_queue_behind_a_jeep_standing_in_the_lane_without_touching()
    {
        var jeep = new SceneObject("Player") { Tag = "Player" };
        jeep.Transform.Position = new Vector3(0, 1f, 220f);
        jeep.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.6f, 4f);
        var parent = new SceneObject("Traffic");
        var cars = new List<TrafficDriver>();
        // The lorry at the back, the hatchback at the front.
        for (int d = 0; d < 4; d++) cars.Add(Traffic.Spawn(parent, Lane, d, 120f - d * 30f));
        Run(40f);
        // The jeep is 4 m long and centred on z 220, so its back is at 218. The first car's front
        // must therefore end between 208 and 217.2.
        float ahead = jeep.Transform.Position.Z - 2f;
        foreach (var c in cars)
        {
            var vc = c.GetComponent<VehicleController>()!;
            float front = c.Transform.Position.Z + c.frontDistance;
            // The front distance is used for the back as well, which takes the car as symmetric
            // about its origin. The back then becomes the limit for the next car, so the list must
            // run from the front of the queue to its end.
            float back = c.Transform.Position.Z - c.frontDistance;
            Assert.True(MathF.Abs(vc.speed) < 1f, $"{c.Object.Name} still moving at {vc.speed:F1} km/h");
            Assert.True(front < ahead - 0.8f, $"{c.Object.Name} front at {front:F1}, the next one's back at {ahead:F1}");
            Assert.True(front > ahead - 10f, $"{c.Object.Name} stopped {ahead - front:F1} m short");
            ahead = back;
        }
    }
}
