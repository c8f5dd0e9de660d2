using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// The valley's ground: <see cref="ValleyShape"/> sampled on an 8 m grid over the whole map, with
/// the rivers and gorges cut into it, every road and every location pad levelled to its own
/// height with banks at a walkable slope, and the bogs sunk a little. Built once per process
/// (the same seed gives the same heights) and shared by both valley scenes, the tests and the
/// benchmark.
/// </summary>
public sealed class ValleyTerrain
{
    public const int Cells = 512;
    public const float CellSize = 8f;
    const int Row = Cells + 1;

    /// <summary>Slope of road and pad banks (rise over run).</summary>
    const float BankSlope = 0.8f;

    static ValleyTerrain? _shared;
    static readonly object _gate = new();

    readonly Surface[] _surface;

    /// <summary>What covers a grid point, for its colour and for scattering trees.</summary>
    public enum Surface : byte { Ground, Verge, Road, Pad, RiverBed, Shore }

    ValleyTerrain(int seed)
    {
        Seed = seed;
        var shape = new ValleyShape(seed);
        var origin = new Vector2(-ValleyPlan.Extent);
        var heights = new float[Row * Row];
        Parallel.For(0, Row, z =>
        {
            float wz = origin.Y + z * CellSize;
            for (int x = 0; x < Row; x++) heights[z * Row + x] = shape.Height(origin.X + x * CellSize, wz);
        });
        _surface = new Surface[Row * Row];
        CarveRivers(heights);
        LevelRoadsAndPads(heights);
        SinkBogs(heights);
        Field = new HeightField(heights, Cells, CellSize, origin);
    }

    /// <summary>The valley of <see cref="ValleyPlan.Seed"/>, built on first use.</summary>
    public static ValleyTerrain Shared
    {
        get
        {
            lock (_gate) return _shared ??= new ValleyTerrain(ValleyPlan.Seed);
        }
    }

    static Task<ValleyTerrain>? _preparing;

    /// <summary>Starts building <see cref="Shared"/> on a worker (a scene load waits for it over frames instead of stalling one).</summary>
    public static Task<ValleyTerrain> Prepare()
    {
        lock (_gate) return _preparing ??= _shared is not null ? Task.FromResult(_shared) : Task.Run(() => Shared);
    }

    /// <summary>A valley for another seed (tests compare two builds).</summary>
    public static ValleyTerrain Create(int seed) => new(seed);

    public int Seed { get; }

    /// <summary>The sampled ground; its triangles are the drawn and the colliding ones.</summary>
    public HeightField Field { get; }

    public float HeightAt(float x, float z) => Field.HeightAt(x, z);

    public Vector3 NormalAt(float x, float z) => Field.NormalAt(x, z);

    /// <summary>What covers the grid point nearest (x, z).</summary>
    public Surface SurfaceAt(float x, float z)
    {
        int gx = Math.Clamp((int)MathF.Round((x + ValleyPlan.Extent) / CellSize), 0, Cells);
        int gz = Math.Clamp((int)MathF.Round((z + ValleyPlan.Extent) / CellSize), 0, Cells);
        return _surface[gz * Row + gx];
    }

    /// <summary>Visits every grid point within <paramref name="reach"/> metres of segment a-b with its flat distance and the fraction along.</summary>
    static void ForGridNear(Vector3 a, Vector3 b, float reach, Action<int, float, float> visit)
    {
        float minX = MathF.Min(a.X, b.X) - reach, maxX = MathF.Max(a.X, b.X) + reach;
        float minZ = MathF.Min(a.Z, b.Z) - reach, maxZ = MathF.Max(a.Z, b.Z) + reach;
        int x0 = Math.Max(0, (int)MathF.Floor((minX + ValleyPlan.Extent) / CellSize)), x1 = Math.Min(Cells, (int)MathF.Ceiling((maxX + ValleyPlan.Extent) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((minZ + ValleyPlan.Extent) / CellSize)), z1 = Math.Min(Cells, (int)MathF.Ceiling((maxZ + ValleyPlan.Extent) / CellSize));
        var fa = new Vector2(a.X, a.Z);
        var fb = new Vector2(b.X, b.Z);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var q = new Vector2(-ValleyPlan.Extent + x * CellSize, -ValleyPlan.Extent + z * CellSize);
                float d = RoadGeometry.SegmentDistance(q, fa, fb, out float t);
                if (d <= reach) visit(z * Row + x, d, t);
            }
    }

    void CarveRivers(float[] h)
    {
        foreach (var river in ValleyPlan.Rivers)
        {
            var bed = river.Bed;
            float half = river.BedWidth * 0.5f;
            // Gorges have steep walls; streams gentle banks.
            float wall = river.Depth >= 12f ? 2.4f : 0.6f;
            float reach = half + river.Depth * 1.5f / wall + 40f;
            for (int i = 0; i < bed.Length - 1; i++)
            {
                var a = bed[i];
                var b = bed[i + 1];
                ForGridNear(a, b, reach, (k, d, t) =>
                {
                    float y = a.Y + (b.Y - a.Y) * t;
                    float cap = y + wall * MathF.Max(0f, d - half);
                    if (cap < h[k])
                    {
                        h[k] = cap;
                        if (d <= half + 2f) _surface[k] = Surface.RiverBed;
                    }
                });
            }
        }
    }

    void LevelRoadsAndPads(float[] h)
    {
        var lo = new float[h.Length];
        var hi = new float[h.Length];
        Array.Fill(lo, float.MinValue);
        Array.Fill(hi, float.MaxValue);
        // The nearest constraint decides where two disagree (roads passing each other at different heights).
        var nearest = new float[h.Length];
        var nearestY = new float[h.Length];
        Array.Fill(nearest, float.MaxValue);

        void Constrain(int k, float d, float flat, float y, Surface mark)
        {
            float allow = BankSlope * MathF.Max(0f, d - flat);
            lo[k] = MathF.Max(lo[k], y - allow);
            hi[k] = MathF.Min(hi[k], y + allow);
            if (d < nearest[k]) { nearest[k] = d; nearestY[k] = y; }
            if (d <= flat && _surface[k] < mark) _surface[k] = mark;
            else if (d <= flat + 4f && _surface[k] == Surface.Ground) _surface[k] = Surface.Verge;
        }

        foreach (var road in ValleyPlan.Roads)
        {
            if (road.Bridge) continue;
            var p = road.Path;
            float flat = road.FlatHalfWidth;
            float surface = road.Width * 0.5f + 1f;
            const float Reach = 90f;
            for (int i = 0; i < p.Length - 1; i++)
            {
                var a = p[i];
                var b = p[i + 1];
                ForGridNear(a, b, Reach, (k, d, t) => Constrain(k, d, flat, a.Y + (b.Y - a.Y) * t, d <= surface ? Surface.Road : Surface.Verge));
            }
        }
        foreach (var loc in ValleyPlan.Locations)
        {
            if (loc.PadRadius <= 0f) continue;
            var c = new Vector3(loc.Position.X, loc.GroundY, loc.Position.Z);
            ForGridNear(c, c, loc.PadRadius + 70f, (k, d, _) => Constrain(k, d, loc.PadRadius, c.Y, Surface.Pad));
        }
        for (int k = 0; k < h.Length; k++)
        {
            if (lo[k] == float.MinValue) continue;
            h[k] = lo[k] <= hi[k] ? Math.Clamp(h[k], lo[k], hi[k]) : nearestY[k];
        }
        MarkShore(h);
    }

    void MarkShore(float[] h)
    {
        for (int z = 0; z < Row; z++)
            for (int x = 0; x < Row; x++)
            {
                int k = z * Row + x;
                float wx = -ValleyPlan.Extent + x * CellSize, wz = -ValleyPlan.Extent + z * CellSize;
                if (_surface[k] == Surface.Ground && h[k] < 1.6f && ValleyShape.LakeRadius(wx, wz) < 1.3f) _surface[k] = Surface.Shore;
            }
    }

    /// <summary>Locations whose ground is sunk by <see cref="BogDepth"/> at the centre (mud holds water there).</summary>
    public static readonly string[] Bogs = ["BG1", "BG1b", "BG2", "BG3"];

    public const float BogDepth = 0.45f;

    static void SinkBogs(float[] h)
    {
        foreach (var id in Bogs)
        {
            var c = ValleyPlan.At(id);
            ForGridNear(c, c, 26f, (k, d, _) => h[k] -= BogDepth * (1f - d / 26f));
        }
    }
}
