using System.Numerics;

namespace Content.Kit.Valley;

/// <summary>
/// The roads of one scene as a graph for routes (the autopilot, tests, guidance): the points of
/// every road are nodes joined along the road, and points of different roads closer than
/// <see cref="JoinDistance"/> are joined as a junction. In the story the broken bridge is a
/// one-way link from its west end to the east-bank landing (the crossing happens in a cutscene).
/// </summary>
public sealed class RoadGraph
{
    public const float JoinDistance = 14f;

    readonly List<Vector3> _nodes = new();
    readonly List<List<(int To, float Cost)>> _edges = new();
    static readonly Dictionary<ValleyScenes, RoadGraph> _cache = new();
    static readonly object _gate = new();

    RoadGraph(ValleyScenes scene)
    {
        var roadOf = new List<int>();
        var roads = ValleyPlan.RoadsIn(scene).ToList();
        for (int r = 0; r < roads.Count; r++)
        {
            var path = roads[r].Path;
            int first = _nodes.Count;
            for (int i = 0; i < path.Length; i++)
            {
                Add(path[i]);
                roadOf.Add(r);
                if (i > 0) Link(first + i - 1, first + i, both: true);
            }
        }
        int n = _nodes.Count;
        for (int a = 0; a < n; a++)
            for (int b = a + 1; b < n; b++)
                if (roadOf[a] != roadOf[b] && Vector3.Distance(_nodes[a], _nodes[b]) < JoinDistance) Link(a, b, both: true);
        if (scene == ValleyScenes.OpenWorld)
        {
            int west = Nearest(ValleyPlan.At("BR"), out _), east = Nearest(ValleyPlan.At("BR2"), out _);
            Link(west, east, both: false);
        }
    }

    /// <summary>The graph of one scene's roads (built once, shared).</summary>
    public static RoadGraph For(ValleyScenes scene)
    {
        lock (_gate)
        {
            if (!_cache.TryGetValue(scene, out var g)) _cache[scene] = g = new RoadGraph(scene);
            return g;
        }
    }

    public int NodeCount => _nodes.Count;

    public Vector3 Node(int i) => _nodes[i];

    void Add(Vector3 p)
    {
        _nodes.Add(p);
        _edges.Add(new List<(int, float)>(3));
    }

    void Link(int a, int b, bool both)
    {
        float cost = Vector3.Distance(_nodes[a], _nodes[b]);
        _edges[a].Add((b, cost));
        if (both) _edges[b].Add((a, cost));
    }

    /// <summary>The node nearest to <paramref name="p"/> (flat distance) and that distance.</summary>
    public int Nearest(Vector3 p, out float distance)
    {
        int best = -1;
        float bestD = float.MaxValue;
        var q = new Vector2(p.X, p.Z);
        for (int i = 0; i < _nodes.Count; i++)
        {
            float d = Vector2.DistanceSquared(q, new Vector2(_nodes[i].X, _nodes[i].Z));
            if (d < bestD) { bestD = d; best = i; }
        }
        distance = MathF.Sqrt(bestD);
        return best;
    }

    /// <summary>
    /// The road points from the node nearest <paramref name="from"/> to the node nearest
    /// <paramref name="to"/>, shortest first; null when no road leads there.
    /// </summary>
    public List<Vector3>? Path(Vector3 from, Vector3 to)
    {
        int start = Nearest(from, out _), goal = Nearest(to, out _);
        if (start < 0 || goal < 0) return null;
        var dist = new float[_nodes.Count];
        var prev = new int[_nodes.Count];
        Array.Fill(dist, float.MaxValue);
        Array.Fill(prev, -1);
        dist[start] = 0;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, Vector3.Distance(_nodes[start], _nodes[goal]));
        while (open.TryDequeue(out int at, out _))
        {
            if (at == goal) break;
            foreach (var (next, cost) in _edges[at])
            {
                float d = dist[at] + cost;
                if (d >= dist[next]) continue;
                dist[next] = d;
                prev[next] = at;
                open.Enqueue(next, d + Vector3.Distance(_nodes[next], _nodes[goal]));
            }
        }
        if (dist[goal] == float.MaxValue) return null;
        var path = new List<Vector3>();
        for (int at = goal; at >= 0; at = prev[at]) path.Add(_nodes[at]);
        path.Reverse();
        return path;
    }
}
