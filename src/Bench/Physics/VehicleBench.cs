/*
 * Takes two measurements from one scene: whole engine frames first, then the controllers and
 * waypoint drivers alone. Run builds the ground, trees, waypoint loop and cars, warms up, and
 * calls Measure, which times frames exactly one physics step long. It then calls StepForBench
 * repeatedly on the same cars with no engine frames in between. The cars, waypoints and tree
 * clearance all rest on the same 90 m circle, so its radius must be changed in Run, Loop and Tree
 * together.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Bench.Physics;

/// <summary>
/// Measures whole physics steps of a driving scene run through the engine: a 256 x 256 terrain
/// mesh, 500 static tree capsules, the player's car and 10 computer cars lapping a loop of
/// waypoints, each with its vehicle controller. Reports the step time, the share the
/// controllers and drivers take, and the bytes allocated per step. Resets the engine before and after.
/// </summary>
public static class VehicleBench
{
    const int Cells = 256;
    const float CellSize = 2f;
    const int Trees = 500;
    const int ComputerCars = 10;

    /// <summary>Step times in milliseconds, the controller's and driver's own cost per car and step in microseconds.</summary>
    public readonly record struct Result(double MedianStepMs, double P95StepMs, double ControllerMicros, double BytesPerStep);

    public static Result Run(int warmupSteps = 300, int measuredSteps = 600, TextWriter? output = null)
    {
        output ??= Console.Out;
        Engine.Reset();
        BuildTerrain();
        var random = new Random(11);
        for (int i = 0; i < Trees; i++) Tree(random);
        var loop = Loop();
        var cars = new List<VehicleController>();
        var player = CarRig.Build("Player", new CarLayout(), new Vector3(0f, Height(0f, -60f) + 0.3f, -60f), Quaternion.Identity);
        // The inputs are set once here and not touched again by the bench, so the player's car
        // holds a constant throttle and turn without needing a waypoint driver.
        player.externalController = true;
        player.inputs.throttleInput = 0.7f;
        player.inputs.steerInput = 0.2f;
        cars.Add(player);
        for (int i = 0; i < ComputerCars; i++)
        {
            // Ten cars stand 36 degrees apart on the circle. The heading below is the tangent
            // towards rising angles, the same way the waypoints are numbered: car 0 at (90, 0)
            // faces +Z.
            float a = i * MathF.Tau / ComputerCars;
            var p = new Vector3(90f * MathF.Cos(a), 0f, 90f * MathF.Sin(a));
            p.Y = Height(p.X, p.Z) + 0.3f;
            var heading = Euler.LookRotation(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)), Vector3.UnitY);
            var car = CarRig.Build($"Car{i}", new CarLayout(), p, heading);
            var ai = car.Object.AddComponent<WaypointFollower>();
            ai.waypoints = loop;
            ai.targetSpeed = 40f + 2f * i;
            // Picks the first waypoint ahead of the car, multiplying before the integer division
            // to keep precision. Car 3 stands at 108 degrees and gets 3 * 16 / 10 + 1 = 5, which
            // lies at 112.5 degrees. The modulo keeps the index inside the list.
            ai.WaypointIndex = (i * loop.Count / ComputerCars + 1) % loop.Count;
            cars.Add(car);
        }
        Engine.RunFrame(Clock.PhysicsStep);

        for (int i = 0; i < warmupSteps; i++) Engine.RunFrame(Clock.PhysicsStep);
        var (median, p95, bytes) = Measure(measuredSteps);

        // The controllers' and drivers' own step, timed alone on the same world.
        var drivers = new List<WaypointFollower>();
        // The player has no follower, so this list is shorter than the car list, and each cost
        // below is divided by its own count.
        foreach (var c in cars) if (c.GetComponent<WaypointFollower>() is { } f) drivers.Add(f);
        const int Rounds = 2000;
        // Read once before both loops, so the bytes per round cover controllers and drivers
        // together.
        long ownBefore = GC.GetAllocatedBytesForCurrentThread();
        var own = Stopwatch.StartNew();
        for (int r = 0; r < Rounds; r++)
            foreach (var c in cars) c.StepForBench();
        own.Stop();
        var drive = Stopwatch.StartNew();
        for (int r = 0; r < Rounds; r++)
            foreach (var f in drivers) f.StepForBench();
        drive.Stop();
        long ownBytes = GC.GetAllocatedBytesForCurrentThread() - ownBefore;
        // Milliseconds times 1000 gives microseconds, then shared over rounds and cars: 440 ms for
        // 2000 rounds of 11 cars is 20 us per car and step.
        double perCar = own.Elapsed.TotalMilliseconds * 1000.0 / Rounds / cars.Count;
        double perDriver = drivers.Count > 0 ? drive.Elapsed.TotalMilliseconds * 1000.0 / Rounds / drivers.Count : 0;

        output.WriteLine($"vehicle bench: {Cells}x{Cells} terrain mesh, {Trees} trees, {cars.Count} cars with controllers ({ComputerCars} on waypoints)");
        output.WriteLine($"frame of one physics step, ms: median {median:F3}  p95 {p95:F3}; allocated {bytes:F1} bytes per step on average, in {_allocatingSteps} of {measuredSteps} steps");
        output.WriteLine($"own step: controller {perCar:F2} us, computer driver {perDriver:F2} us per car; {ownBytes / (double)Rounds:F1} bytes per round");
        Engine.Reset();
        // The third figure is the controller's and the driver's cost added together, as for one
        // computer car.
        return new Result(median, p95, perCar + perDriver, bytes);
    }

    /// <summary>
    /// Carries the count from Measure to the report in Run; Measure clears it at its start, so it
    /// describes the latest measurement only.
    /// </summary>
    static int _allocatingSteps;

    /// <summary>
    /// Times each frame separately and needs at least one. Sorting loses the frame order but lets
    /// the percentiles be read by position: for 600 steps, entries 300 and 570.
    /// </summary>
    static (double Median, double P95, double Bytes) Measure(int steps)
    {
        var times = new double[steps];
        long allocated = 0;
        _allocatingSteps = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            Engine.RunFrame(Clock.PhysicsStep);
            sw.Stop();
            long b = GC.GetAllocatedBytesForCurrentThread() - before;
            if (b > 0) _allocatingSteps++;
            allocated += b;
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[steps / 2], times[(int)(steps * 0.95)], allocated / (double)steps);
    }

    static float Height(float x, float z) => 2f * MathF.Sin(x * 0.02f) * MathF.Cos(z * 0.025f) + 0.3f * MathF.Sin(x * 0.11f + z * 0.07f);

    /// <summary>
    /// Places 16 waypoints 22.5 degrees apart at ground level, in order of rising angle; point 0 is
    /// at x = 90 and point 4 at z = 90. The followers share the returned list.
    /// </summary>
    static List<Transform> Loop()
    {
        var root = new SceneObject("Loop");
        var list = new List<Transform>();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f;
            var wp = new SceneObject("WP", root.Transform);
            wp.Transform.Position = new Vector3(90f * MathF.Cos(a), Height(90f * MathF.Cos(a), 90f * MathF.Sin(a)), 90f * MathF.Sin(a));
            list.Add(wp.Transform);
        }
        return list;
    }

    static void BuildTerrain() => BenchTerrain.Build(Cells, CellSize, Height);

    /// <summary>
    /// Draws positions until one is clear. The ring test rejects distances between 78 and 102 m and
    /// the disc test those under 80 m, so together they keep trees at least 102 m from the centre.
    /// The 480 m square reaches well beyond that, so the loop soon finds a place.
    /// </summary>
    static void Tree(Random random)
    {
        float x, z;
        do
        {
            x = (float)(random.NextDouble() * 480 - 240);
            z = (float)(random.NextDouble() * 480 - 240);
        }
        // Keep the loop and the player's circle clear.
        while (MathF.Abs(MathF.Sqrt(x * x + z * z) - 90f) < 12f || x * x + z * z < 80f * 80f);
        var tree = new SceneObject("Tree") { Tag = "Tree" };
        tree.Transform.Position = new Vector3(x, Height(x, z) + 3f, z);
        var c = tree.AddComponent<CapsuleCollider>();
        c.Radius = 0.35f;
        c.Height = 6f;
    }
}
