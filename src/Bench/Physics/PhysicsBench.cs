/*
 * Builds terrain, trees and cars as scene objects, then steps the physics world directly instead
 * of running engine frames, so the figures hold the physics step and no other frame work. Height
 * is the one source of ground level: the terrain mesh, the trees and the cars' start positions all
 * use it. Car returns the wheels that Drive sets before each step, in warm-up and measurement
 * alike. The order is build, Sync, warm-up, measure, reset.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;

namespace Bench.Physics;

/// <summary>
/// Measures one physics step of a driving scene: a 256 × 256 terrain mesh, 500 static tree
/// capsules and 11 jeep-like bodies on four wheels each, all driving. Run by the app with
/// <c>--bench physics</c>; prints the step times and the bytes allocated per step.
/// </summary>
public static class PhysicsBench
{
    const int Cells = 256;
    const float CellSize = 2f;
    const int Trees = 500;
    const int Cars = 11;

    /// <summary>Builds the scene, steps it and prints the figures. Resets the engine before and after.</summary>
    public static BenchResult Run(int warmupSteps = 400, int measuredSteps = 1000, TextWriter? output = null)
    {
        output ??= Console.Out;
        Engine.Reset();
        var build = Stopwatch.StartNew();
        BuildTerrain();
        // The fixed seed gives the same tree layout on each run, so runs can be compared.
        var random = new Random(7);
        for (int i = 0; i < Trees; i++) Tree(random);
        var cars = new WheelCollider[Cars][];
        for (int i = 0; i < Cars; i++) cars[i] = Car(i);
        var world = PhysicsWorld.Current;
        // Done inside the build timing, before any step, so that handing the new objects to the
        // world is not charged to a step.
        world.Sync();
        build.Stop();

        float dt = Clock.PhysicsStep;
        // Warm up long enough for the runtime to finish optimising the hot code.
        var warm = Stopwatch.StartNew();
        int step = 0;
        // Both conditions must be met: at 1 ms a step, 400 steps take only 0.4 s, so the loop
        // carries on to 2 s. The step counter runs on into the measured part, which keeps the
        // steering wave free of a jump.
        while (step < warmupSteps || warm.Elapsed.TotalSeconds < 2.0) { Drive(cars, step++); world.Step(dt); }

        var times = new double[measuredSteps];
        long allocated = 0;
        int allocatingSteps = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < measuredSteps; i++)
        {
            // Steering and torque are set before the counters are read, so their cost stays out of
            // the step's time and bytes.
            Drive(cars, step++);
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            world.Step(dt);
            sw.Stop();
            // Counts this thread's allocations only; memory allocated by other threads would not
            // show here.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0) allocatingSteps++;
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        // The median, P95 and maximum are read by position and need ascending order: with 1000
        // steps they are entries 500, 950 and 999. At least one measured step is required, as
        // Average throws on an empty array.
        Array.Sort(times);
        var result = new BenchResult(
            Mean: times.Average(),
            Median: times[times.Length / 2],
            P95: times[(int)(times.Length * 0.95)],
            Max: times[^1],
            BytesPerStep: allocated / (double)measuredSteps,
            AllocatingSteps: allocatingSteps,
            Bodies: world.BodyCount,
            ActiveBodies: world.ActiveBodyCount,
            BuildSeconds: build.Elapsed.TotalSeconds);
        output.WriteLine($"physics bench: {Cells}x{Cells} terrain mesh, {Trees} tree capsules, {Cars} cars on 4 wheels ({result.Bodies} bodies, {result.ActiveBodies} awake), build {result.BuildSeconds:F2} s");
        output.WriteLine($"step ms: mean {result.Mean:F3}  median {result.Median:F3}  p95 {result.P95:F3}  max {result.Max:F3}  over {measuredSteps} steps");
        output.WriteLine($"allocated per step: {result.BytesPerStep:F1} bytes on average; {allocatingSteps} of {measuredSteps} steps allocated (Jitter, when contact islands merge or split)");
        Engine.Reset();
        return result;
    }

    /// <summary>
    /// Two overlaid waves that stay within 3.5 m of zero; a pure function of position, so separate
    /// callers agree on the ground.
    /// </summary>
    static float Height(float x, float z) => 3f * MathF.Sin(x * 0.02f) * MathF.Cos(z * 0.025f) + 0.5f * MathF.Sin(x * 0.11f + z * 0.07f);

    static void BuildTerrain() => BenchTerrain.Build(Cells, CellSize, Height);

    /// <summary>
    /// Trees start within 200 m of the centre on each axis. One with |x| under 60 is moved 120 m
    /// outwards, so x = 10 becomes 130 and x = -50 becomes -170; zero counts as positive because
    /// its sign would give no shift.
    /// </summary>
    static void Tree(Random random)
    {
        float x = (float)(random.NextDouble() * 400 - 200);
        float z = (float)(random.NextDouble() * 400 - 200);
        // Keep the cars' lanes clear.
        if (MathF.Abs(x) < 60) x += 120 * MathF.Sign(x == 0 ? 1 : x);
        var tree = new SceneObject("Tree") { Tag = "Tree" };
        // The 3 m lift is half the capsule's 6 m height, which puts its foot at ground level.
        tree.Transform.Position = new Vector3(x, Height(x, z) + 3f, z);
        var c = tree.AddComponent<CapsuleCollider>();
        c.Radius = 0.35f;
        c.Height = 6f;
    }

    static WheelCollider[] Car(int index)
    {
        // With 11 cars, index - 5 runs from -5 to 5, giving lanes 8 m apart from x = -40 to 40,
        // inside the strip that Tree keeps clear.
        float x = (index - Cars / 2) * 8f;
        float z = -150f + index * 3f;
        var root = new SceneObject(index == 0 ? "Jeep" : "Car");
        root.Transform.Position = new Vector3(x, Height(x, z) + 1.2f, z);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.6f, 4f);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 1500f;
        rb.CenterOfMass = new Vector3(0, -0.2f, 0);
        var wheels = new WheelCollider[4];
        int i = 0;
        // The order matters: the pair at z = +1.3 comes first and fills entries 0 and 1, the two
        // that Drive steers.
        foreach (var (wx, wz) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
        {
            var w = new SceneObject("Wheel", root.Transform);
            w.Transform.LocalPosition = new Vector3(wx, -0.3f, wz);
            var wc = w.AddComponent<WheelCollider>();
            wc.Radius = 0.4f;
            wc.SuspensionDistance = 0.3f;
            wheels[i++] = wc;
        }
        return wheels;
    }

    /// <summary>
    /// Drives all four wheels and steers the first two by up to 15 degrees either way. Adding the
    /// car index shifts each wave by one radian, so the cars do not turn in unison; one full swing
    /// takes about 628 steps.
    /// </summary>
    static void Drive(WheelCollider[][] cars, int step)
    {
        for (int c = 0; c < cars.Length; c++)
        {
            float steer = 15f * MathF.Sin(step * 0.01f + c);
            var w = cars[c];
            for (int i = 0; i < 4; i++) w[i].MotorTorque = 350f;
            w[0].SteerAngle = w[1].SteerAngle = steer;
        }
    }
}

/// <summary>Figures of one physics bench run; times in milliseconds per step.</summary>
public readonly record struct BenchResult(double Mean, double Median, double P95, double Max, double BytesPerStep, int AllocatingSteps, int Bodies, int ActiveBodies, double BuildSeconds);
