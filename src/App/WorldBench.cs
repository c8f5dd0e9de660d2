/*
 * Measures the open valley in a real window and exits with 0 when all targets are met, 2 when one
 * is missed and 1 when the window or camera is not there. Run goes through fixed stages: title
 * screen as memory baseline, load over frames, traffic, camera flights, a still view, then physics
 * without drawing. Each segment is flown twice by Fly, first with the normal renderer and then
 * with the naive path, so the two medians compare the same views. The stages share one engine and
 * scene, so switches set for one must be put back before the next.
 */
using System.Globalization;
using System.Numerics;
using Content.Kit.Valley;
using Content.World;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;

namespace App;

/// <summary>
/// `--bench world`: loads "OpenWorld" from the title the way the game does (over many frames),
/// puts ten computer cars on the highway, then flies a fixed camera path in three segments (the
/// highway with the traffic, Lake Town, the view from the paragliding hill) and reports for each
/// our median frame time and that of the naive path (one call per object, full detail, no culling,
/// light per pixel), the physics step with the jeep, the cars and the valley's colliders, the load
/// and the peak resident memory against the title screen's.
/// </summary>
internal static class WorldBench
{
    /// <summary>
    /// Keeps the decimal point in the report the same under any system language; the memory figures
    /// are parsed with it too.
    /// </summary>
    static readonly CultureInfo Ci = CultureInfo.InvariantCulture;

    /// <summary>
    /// View turns t, from 0 at the start of the flight to 1 at its end, into a camera position and
    /// the point it looks at.
    /// </summary>
    sealed record Segment(string Name, Func<float, (Vector3 Eye, Vector3 Target)> View);

    static readonly Segment[] Path =
    [
        new("highway", t =>
        {
            // The eye covers the road from share 0.05 to 0.30, and the target runs 0.02 ahead of
            // it, so the camera looks along the lane.
            var lane = ValleyPlan.Road("Highway").Points;
            var p = Along(lane, 0.05f + 0.25f * t);
            var ahead = Along(lane, 0.05f + 0.25f * t + 0.02f);
            return (p + new Vector3(0, 7, 0), ahead + new Vector3(0, 3, 0));
        }),
        new("lake town", t =>
        {
            // Sweeps 108 degrees of a circle of 90 m radius around the centre, 16 m above it.
            float a = t * MathF.PI * 0.6f;
            var centre = new Vector3(800, 4, 280);
            return (centre + new Vector3(MathF.Cos(a) * 90f, 16f, MathF.Sin(a) * 90f), centre);
        }),
        new("paragliding hill", t =>
        {
            var eye = ValleyPlan.At("VS4") + new Vector3(0, 2, 0);
            // The view turns on the spot from 189 to 252 degrees, looking 30 m down for every 100
            // m out.
            float a = MathF.PI * (1.05f + 0.35f * t);
            return (eye, eye + new Vector3(MathF.Sin(a) * 100f, -30f, MathF.Cos(a) * 100f));
        }),
    ];

    /// <summary>
    /// Gives the point at a share of the line's length, 0 to 1, set on the terrain. Resampling to
    /// 10 m spacing first makes equal shares cover about equal distances, however unevenly the
    /// road's own points lie. The line must yield at least two points.
    /// </summary>
    static Vector3 Along(Vector3[] line, float share)
    {
        var points = RoadGeometry.Resample(line, 10f);
        float f = Math.Clamp(share, 0, 1) * (points.Count - 1);
        // At share 1, f is the last index; the cap keeps i + 1 inside the list. With 11 points f
        // is 10 and i is 9, so the blend factor is 1 and the last point comes out.
        int i = Math.Min((int)f, points.Count - 2);
        var p = Vector3.Lerp(points[i], points[i + 1], f - i);
        return p with { Y = ValleyTerrain.Shared.HeightAt(p.X, p.Z) };
    }

    public static int Run(int frames)
    {
        using var window = new WorldWindow("World benchmark");
        if (!window.Ready) { Console.Error.WriteLine("The benchmark window could not be opened."); return 1; }
        // A floor of 30 frames gives the medians enough samples and keeps Fly's division by frames
        // - 1 away from zero.
        frames = Math.Max(30, frames);

        // The level the game picks on this machine (its High).
        Game.Shell.EngineQuality.Set(2);
        // The title screen, as a player first sees it.
        Scenes.LoadNow("MM");
        // Lets the title run for 90 frames before its memory is read as the baseline.
        for (int i = 0; i < 90; i++) window.Frame();
        long titleRss = Memory.Resident();

        // Title to the story valley, built over frames.
        var load = Scenes.LoadAsync(OpenWorldScene());
        var started = System.Diagnostics.Stopwatch.StartNew();
        double slowest = 0;
        int loadFrames = 0;
        float lastProgress = 0;
        bool honest = true;
        // Each window frame moves the load on. The cap of 2000 frames ends the loop if the load
        // never reports that it is done.
        while (!load.IsDone && loadFrames < 2000)
        {
            float before = load.Progress;
            double ms = window.Frame();
            slowest = Math.Max(slowest, ms);
            if (ms > 60) Console.WriteLine(string.Create(Ci, $"  load frame {loadFrames}: {ms:F0} ms (progress {before:F2} -> {load.Progress:F2})"));
            loadFrames++;
            // The small tolerance keeps float rounding from counting as a step back.
            if (load.Progress + 1e-4f < lastProgress) honest = false;
            lastProgress = load.Progress;
        }
        double loadSeconds = started.Elapsed.TotalSeconds;

        var camera = WorldWindow.FreeCamera();
        if (camera is null) { Console.Error.WriteLine("OpenWorld has no main camera."); return 1; }
        var ground = SceneObject.FindFirst<TerrainColliderChunks>();
        // Setting this variable to any value runs the bench without traffic, which shows what the
        // cars cost.
        int cars = Environment.GetEnvironmentVariable("WORLD_BENCH_NO_CARS") is null ? PlaceTraffic(ground) : 0;
        for (int i = 0; i < 60; i++) window.Frame();

        // The camera flies far faster than any jeep; the ground follows the vehicles, as in play.
        ground?.Focus.Remove(camera.Transform);
        var rows = new List<string>();
        bool fast = true;
        var steps = new List<double>();
        var bytes = new List<long>();
        foreach (var segment in Path)
        {
            window.Renderer.NaivePath = false;
            window.Renderer.RenderScaleOverride = null;
            // Only this flight gets the steps and bytes lists, so the naive frames do not enter
            // the physics and allocation medians.
            double ours = Fly(window, camera, segment, frames, steps, bytes, out var stats);
            window.Renderer.NaivePath = true;
            // The naive flight is pinned to full render scale; null, as set for the normal flight,
            // removes the override.
            window.Renderer.RenderScaleOverride = 1f;
            double naive = Fly(window, camera, segment, Math.Max(20, frames / 4), null, null, out var naiveStats);
            double ratio = naive / ours;
            // Both conditions must hold. With ours at 10 ms and naive at 35 ms the segment runs at
            // 100 fps and 3.5x and is met; with naive at 25 ms it is 2.5x and missed.
            bool ok = 1000.0 / ours >= 30 && ratio >= 3;
            fast &= ok;
            rows.Add(string.Create(Ci, $"  {segment.Name,-17} ours {ours,6:F2} ms = {1000 / ours,5:F1} fps ({stats.Calls} calls, {stats.Triangles} triangles)   naive {naive,7:F2} ms = {1000 / naive,5:F1} fps ({naiveStats.Calls} calls, {naiveStats.Triangles} triangles)   {ratio:F1}x {(ok ? "met" : "missed")}"));
        }
        window.Renderer.NaivePath = false;
        window.Renderer.RenderScaleOverride = null;
        // Read before the still and physics-only stages, so it covers the title, the load and both
        // kinds of flight.
        long peak = Memory.Peak();

        // A still view once everything in it is loaded: the steady frame allocates nothing.
        for (int i = 0; i < 30; i++) window.Frame();
        int stillAllocating = 0;
        var stillSteps = new List<double>();
        for (int i = 0; i < 120; i++)
        {
            // The counter covers this thread alone, so allocations on other threads do not show.
            // The list grows after the comparison, which keeps the bench's own bookkeeping out of
            // the count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() > before) stillAllocating++;
            stillSteps.Add(PhysicsWorld.Current.LastStepMilliseconds);
        }
        stillSteps.Sort();

        // The physics step alone: Mesa's render threads share the cores with it while frames are drawn.
        var alone = new List<double>();
        var aloneBytes = new List<long>();
        // With this set, the loop calls the engine directly, outside the window's begin and end of
        // drawing. It is switched back after the loop.
        Platform.Hosting.Engine.Headless = true;
        var benchCars = SceneObject.FindAll<WaypointFollower>();
        var startAt = benchCars.Select(c => c.Transform.Position).ToArray();
        for (int i = 0; i < 600; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Each frame advances by exactly one physics step. The 12 s in the report is fixed
            // text that fits 600 steps of 0.02 s, so change it along with the loop count.
            Platform.Hosting.Engine.RunFrame(Clock.PhysicsStep);
            aloneBytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            alone.Add(PhysicsWorld.Current.LastStepMilliseconds);
        }
        Platform.Hosting.Engine.Headless = false;
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") is not null)
            for (int i = 0; i < benchCars.Length; i++) Console.WriteLine($"  car {i}: {startAt[i]} -> {benchCars[i].Transform.Position}");
        // This is the straight line from start to end, not the way driven. The empty case is split
        // off because Average throws on an empty sequence.
        double travelled = benchCars.Length == 0 ? 0 : benchCars.Select((c, i) => Vector3.Distance(c.Transform.Position, startAt[i])).Average();
        alone.Sort();
        double aloneMedian = alone[alone.Count / 2];
        int aloneAllocating = aloneBytes.Count(b => b > 0);

        steps.Sort();
        bytes.Sort();
        // The median is the upper middle element of the sorted list, so the sort above must come
        // first.
        double stepMedian = steps.Count > 0 ? steps[steps.Count / 2] : 0;
        long bytesMedian = bytes.Count > 0 ? bytes[bytes.Count / 2] : 0;
        int allocating = bytes.Count(b => b > 0);
        var world = PhysicsWorld.Current;
        Console.WriteLine(string.Create(Ci, $"world bench: quality {QualitySettings.Name}, draw distance {RenderSettings.DrawDistance:F0} m, fog {RenderSettings.FogStart:F0}-{RenderSettings.FogEnd:F0} m, 1280x720"));
        foreach (var row in rows) Console.WriteLine(row);
        Console.WriteLine(string.Create(Ci, $"  physics step alone: median {aloneMedian:F3} ms over 600 steps with the jeep and {cars} cars driving (each drove {travelled:F0} m in those 12 s); {aloneAllocating} of 600 frames allocated"));
        Console.WriteLine(string.Create(Ci, $"  physics step while drawing: median {stepMedian:F3} ms with the jeep and {cars} cars ({world.BodyCount} bodies, {ground?.BuiltCount ?? 0} ground blocks); bytes allocated per frame: median {bytesMedian}, {allocating} of {bytes.Count} frames allocated"));
        Console.WriteLine(string.Create(Ci, $"  still view: {stillAllocating} of 120 frames allocated, physics step median {stillSteps[60]:F3} ms"));
        Console.WriteLine(string.Create(Ci, $"  load MM -> OpenWorld: {loadSeconds:F2} s over {loadFrames} frames, slowest frame {slowest:F0} ms, progress {(honest ? "never went back" : "went back")}"));
        Console.WriteLine(string.Create(Ci, $"  resident memory: title {titleRss / 1048576} MB, peak {peak / 1048576} MB, {(peak - titleRss) / 1048576} MB above the title"));
        // The physics target uses the median taken without drawing, and memory counts only the
        // growth over the title. Whether progress went back is reported but does not enter the
        // verdict.
        bool met = fast && aloneMedian <= 2 && loadSeconds <= 2 && slowest <= 100 && peak - titleRss <= 250L * 1048576;
        Console.WriteLine($"  targets (>= 30 fps and >= 3x on every segment, step <= 2 ms, load <= 2 s with no frame over 100 ms, <= 250 MB): {(met ? "met" : "missed")}");
        return met ? 0 : 2;
    }

    static string OpenWorldScene() => Content.Scenes.OpenWorldScene.Name;

    /// <summary>Ten cars driving the highway's lanes (stand-ins until the traffic cars join).</summary>
    static int PlaceTraffic(TerrainColliderChunks? ground)
    {
        var lanes = ValleyScene.TrafficLanes();
        var roster = Content.Vehicles.JeepRoster.JeepProperties.jeep;
        int placed = 0;
        for (int i = 0; i < 10; i++)
        {
            // Cars are dealt to the first four lanes in turn, so at least four lanes must exist;
            // cars 0, 4 and 8 share the first one.
            var lane = lanes[i % 4];
            var points = RoadGeometry.Resample(lane, 30f);
            var holder = new SceneObject($"BenchLane {i}");
            var wps = new List<Transform>();
            foreach (var p in points)
            {
                var wp = new SceneObject("Waypoint", holder.Transform);
                wp.Transform.Position = p with { Y = ValleyTerrain.Shared.HeightAt(p.X, p.Z) };
                wps.Add(wp.Transform);
            }
            // Cars in the same lane start 12 waypoints apart, about 360 m: cars 0, 4 and 8 stand
            // at 4, 16 and 28. Car 9 starts at 31 and aims at 32, so its lane needs at least 33
            // waypoints.
            int at = 4 + i * 3;
            var car = SceneObject.Instantiate(roster[i % roster.Length]);
            car.Name = $"BenchCar {i}";
            car.SetActive(true);
            var vc = car.GetComponent<VehicleController>();
            // A vehicle without a controller is not counted, so the returned number can be below
            // ten.
            if (vc is null) continue;
            var dir = Vector3.Normalize(wps[at + 1].Position - wps[at].Position);
            vc.Teleport(wps[at].Position + new Vector3(0, 0.6f, 0), Euler.LookRotation(dir, Vector3.UnitY));
            vc.canControl = true;
            // Traffic is a focus of the ground colliders, with its ground there before it moves.
            ground?.Focus.Add(car.Transform);
            ground?.BuildAround(car.Transform.Position, 60f);
            var ai = car.AddComponent<WaypointFollower>();
            ai.waypoints = wps;
            // The car stands on waypoint at, so it is sent to the next one, which is also where it
            // was turned to face.
            ai.WaypointIndex = at + 1;
            ai.targetSpeed = 70f;
            placed++;
        }
        return placed;
    }

    /// <summary>
    /// Flies one segment and returns its median frame time in ms. Pass null for steps or bytes to
    /// leave that record out; lists that are given are added to, so they collect over several
    /// segments.
    /// </summary>
    static double Fly(WorldWindow window, Camera camera, Segment segment, int frames, List<double>? steps, List<long>? bytes, out (int Calls, int Triangles) stats)
    {
        var times = new double[frames];
        stats = default;
        for (int i = 0; i < frames; i++)
        {
            // Dividing by frames - 1 makes the last frame land on t = 1 exactly; frames must
            // therefore be at least 2.
            var (eye, target) = segment.View(i / (float)(frames - 1));
            camera.Transform.Position = eye;
            camera.Transform.LookAt(target);
            long before = GC.GetAllocatedBytesForCurrentThread();
            times[i] = window.Frame();
            long after = GC.GetAllocatedBytesForCurrentThread();
            bytes?.Add(after - before);
            steps?.Add(PhysicsWorld.Current.LastStepMilliseconds);
            // Draw calls and triangles are a single sample from the middle frame of the flight,
            // not an average.
            if (i == frames / 2) stats = (RenderStats.DrawCalls, (int)RenderStats.Triangles);
        }
        Array.Sort(times);
        return times[frames / 2];
    }

    static class Memory
    {
        /// <summary>
        /// Finds the line of Linux's process status that starts with the key and turns its kB
        /// figure into bytes: "VmRSS: 2048 kB" gives 2,097,152. A key that is not listed gives 0.
        /// </summary>
        static long Read(string key)
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(line[key.Length..].Trim().Split(' ')[0], Ci) * 1024;
            return 0;
        }

        public static long Resident() => Read("VmRSS:");
        /// <summary>
        /// VmHWM is the highest resident size the process has reached so far, so it never falls
        /// when memory is released.
        /// </summary>
        public static long Peak() => Read("VmHWM:");
    }
}
