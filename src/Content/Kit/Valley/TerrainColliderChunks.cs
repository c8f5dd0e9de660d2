using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// The valley's ground collider, in square blocks of the height field built near whatever moves:
/// a 4 km mesh collider would take seconds to build and hold half a million triangles, while a
/// vehicle only ever touches the ground round it. Each frame at most one missing block within
/// <see cref="BuildRadius"/> of a focus is built (a block takes a few milliseconds), and blocks
/// farther than <see cref="DropRadius"/> from every focus are removed. Every block is tagged
/// "Terrain" like the drawn ground.
/// </summary>
public sealed class TerrainColliderChunks : Component
{
    /// <summary>Cells along the edge of one block.</summary>
    public const int BlockCells = 32;

    public HeightField? Field;

    /// <summary>Blocks whose centre is this close (m, flat) to a focus are built.</summary>
    public float BuildRadius = 420f;

    /// <summary>Blocks farther than this from every focus are dropped.</summary>
    public float DropRadius = 900f;

    /// <summary>
    /// Transforms the ground is kept under (the player's vehicle, the camera, traffic cars): add
    /// a body here when it appears far from these, so its ground is there at once. Rigid bodies
    /// in the scene are followed too, found a few times a second.
    /// </summary>
    public readonly List<Transform> Focus = new();

    [NotCloned] SceneObject?[] _blocks = Array.Empty<SceneObject?>();
    [NotCloned] int _perSide;
    [NotCloned] readonly List<Rigidbody> _bodies = new(64);
    [NotCloned] int _bodyScanFrame = -1000;
    [NotCloned] bool _keepAll;
    // The foci's flat positions of this frame, gathered once rather than once per block.
    [NotCloned] Vector2[] _points = new Vector2[64];
    [NotCloned] int _pointCount;
    [NotCloned] bool[] _near = Array.Empty<bool>();

    public int BuiltCount { get; private set; }

    int PerSide => _perSide = Field is null ? 0 : (Field.Cells + BlockCells - 1) / BlockCells;

    void EnsureArrays()
    {
        if (_blocks.Length == 0 && Field is not null) _blocks = new SceneObject?[PerSide * PerSide];
    }

    /// <summary>Builds every block within <paramref name="radius"/> of <paramref name="point"/> now (the load does it round the start).</summary>
    public void BuildAround(Vector3 point, float radius)
    {
        EnsureArrays();
        for (int i = 0; i < _blocks.Length; i++)
            if (_blocks[i] is null && Distance(i, point) <= radius) Build(i);
    }

    /// <summary>Builds every block (tests that ray-cast anywhere, the naive benchmark).</summary>
    public void BuildAll()
    {
        _keepAll = true;
        EnsureArrays();
        for (int i = 0; i < _blocks.Length; i++) if (_blocks[i] is null) Build(i);
    }

    float Distance(int block, Vector3 p) => Vector2.Distance(Centre(block), new Vector2(p.X, p.Z));

    Vector2 Centre(int block)
    {
        var f = Field!;
        int bx = block % _perSide, bz = block / _perSide;
        float size = BlockCells * f.CellSize;
        return new Vector2(f.Origin.X + (bx + 0.5f) * size, f.Origin.Y + (bz + 0.5f) * size);
    }

    void Build(int block)
    {
        var f = Field!;
        int bx = block % _perSide, bz = block / _perSide;
        var (positions, indices) = f.Triangles(bx * BlockCells, bz * BlockCells, BlockCells, BlockCells);
        var obj = new SceneObject($"Ground {bx},{bz}", Transform) { Tag = "Terrain" };
        obj.AddComponent<MeshCollider>().SetMesh(positions, indices);
        _blocks[block] = obj;
        BuiltCount++;
    }

    protected override void OnFrame()
    {
        if (Field is null) return;
        EnsureArrays();
        // Bodies come and go rarely; look for them four times a second, into the same list.
        // Blocks are only dropped right after a look, so a body made since the last one keeps its ground.
        bool scanned = Clock.FrameCount - _bodyScanFrame >= 15;
        if (scanned)
        {
            _bodyScanFrame = Clock.FrameCount;
            _bodies.Clear();
            var scenes = Platform.Scenes.Scenes.LiveScenes;
            for (int s = 0; s < scenes.Count; s++)
            {
                var roots = scenes[s].Roots;
                for (int r = 0; r < roots.Count; r++) roots[r].GetComponentsInChildren(_bodies);
            }
        }
        GatherPoints();
        int missing = -1;
        float missingDistance = float.MaxValue;
        // Between looks nothing is dropped, so only missing blocks near a focus need their distance.
        if (!scanned) MarkNear();
        for (int i = 0; i < _blocks.Length; i++)
        {
            if (!scanned && (_blocks[i] is not null || !_near[i])) continue;
            float d = NearestFocus(i);
            if (_blocks[i] is null)
            {
                if (d <= BuildRadius && d < missingDistance) { missing = i; missingDistance = d; }
            }
            else if (scanned && !_keepAll && d > DropRadius)
            {
                SceneObject.Destroy(_blocks[i]!);
                _blocks[i] = null;
                BuiltCount--;
            }
        }
        if (missing >= 0) Build(missing);
    }

    void GatherPoints()
    {
        _pointCount = 0;
        for (int i = 0; i < Focus.Count; i++)
            if (Focus[i] is { } t && t.Object.ActiveInHierarchy) AddPoint(t.Position);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Object.ActiveInHierarchy && !b.IsKinematic) AddPoint(b.Transform.Position);
        }
    }

    /// <summary>Marks the blocks that may lie within the build radius of a focus (a block's margin to spare).</summary>
    void MarkNear()
    {
        if (_near.Length != _blocks.Length) _near = new bool[_blocks.Length];
        else Array.Clear(_near);
        var f = Field!;
        float size = BlockCells * f.CellSize;
        for (int i = 0; i < _pointCount; i++)
        {
            var p = _points[i];
            int x0 = Math.Max(0, (int)MathF.Floor((p.X - BuildRadius - f.Origin.X) / size) - 1);
            int x1 = Math.Min(_perSide - 1, (int)MathF.Floor((p.X + BuildRadius - f.Origin.X) / size) + 1);
            int z0 = Math.Max(0, (int)MathF.Floor((p.Y - BuildRadius - f.Origin.Y) / size) - 1);
            int z1 = Math.Min(_perSide - 1, (int)MathF.Floor((p.Y + BuildRadius - f.Origin.Y) / size) + 1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) _near[z * _perSide + x] = true;
        }
    }

    void AddPoint(Vector3 p)
    {
        if (_pointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[_pointCount++] = new Vector2(p.X, p.Z);
    }

    float NearestFocus(int block)
    {
        var c = Centre(block);
        float best = float.MaxValue;
        for (int i = 0; i < _pointCount; i++) best = MathF.Min(best, Vector2.DistanceSquared(c, _points[i]));
        return _pointCount == 0 ? best : MathF.Sqrt(best);
    }
}
