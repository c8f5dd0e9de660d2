using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// The roads of a place as a graph: nodes (junctions, ends) joined by edges (road polylines, some
/// one-way, each with a speed limit). Plans the shortest drive by road length from any point
/// (joining the road at its closest point) to any target (leaving it at the target's closest
/// point), and hands back the polyline to follow. World space, metres.
/// </summary>
public sealed class RouteGraph
{
    readonly List<RouteNode> _nodes = new();
    readonly Dictionary<int, int> _index = new();
    readonly List<RouteEdge> _edges = new();
    readonly List<List<int>> _out = new();

    /// <summary>Extra cost, metres, of a route that starts against the way the car faces (it must turn round).</summary>
    public float TurnAroundPenalty = 60f;

    /// <summary>A start or target further than this from every road is joined by a straight line, metres.</summary>
    public float OffRoadJoin = 2f;

    public IReadOnlyList<RouteNode> Nodes => _nodes;
    public IReadOnlyList<RouteEdge> Edges => _edges;

    public RouteNode Node(int id) => _nodes[_index[id]];

    public RouteGraph AddNode(int id, Vector3 position)
    {
        if (_index.ContainsKey(id)) throw new ArgumentException($"Node {id} is already in the graph.", nameof(id));
        _index[id] = _nodes.Count;
        _nodes.Add(new RouteNode(id, position));
        _out.Add(new List<int>());
        return this;
    }

    /// <summary>
    /// Adds a road from node <paramref name="from"/> to node <paramref name="to"/> through the
    /// <paramref name="via"/> points (the node positions are added at the ends). Cars keep
    /// <paramref name="laneOffset"/> metres right of its centre line.
    /// </summary>
    public RouteGraph AddEdge(int from, int to, float speedLimitKmh = 50f, bool oneWay = false, string kind = "road", float laneOffset = 0f, params Vector3[] via)
    {
        var points = new Vector3[via.Length + 2];
        points[0] = Node(from).Position;
        via.CopyTo(points, 1);
        points[^1] = Node(to).Position;
        int e = _edges.Count;
        _edges.Add(new RouteEdge(from, to, points, oneWay, speedLimitKmh, kind, laneOffset));
        _out[_index[from]].Add(e);
        if (!oneWay) _out[_index[to]].Add(e);
        return this;
    }

    /// <summary>The road closest to <paramref name="p"/>: the edge, how far along it and how far from it.</summary>
    public (int edge, float along, float distance) Closest(Vector3 p)
    {
        int best = -1;
        float bestAlong = 0f, bestDist = float.MaxValue;
        for (int i = 0; i < _edges.Count; i++)
        {
            var (_, along, d) = _edges[i].Closest(p);
            if (d < bestDist) { best = i; bestAlong = along; bestDist = d; }
        }
        return (best, bestAlong, bestDist);
    }

    /// <summary>
    /// The shortest drive from <paramref name="from"/> to <paramref name="to"/> by road, or null
    /// when the roads do not connect them (one-way roads are only driven their way). With a
    /// <paramref name="heading"/> a route that starts backwards costs <see cref="TurnAroundPenalty"/> more.
    /// </summary>
    public RoutePath? FindRoute(Vector3 from, Vector3 to, Vector3? heading = null)
    {
        if (_edges.Count == 0) return null;
        var (se, s, sd) = Closest(from);
        var (ge, u, gd) = Closest(to);
        var start = _edges[se];
        var goal = _edges[ge];
        float forwardPenalty = 0f, backPenalty = 0f;
        if (heading is { } h && RouteMath.Flat(h) is var fh && fh != Vector3.Zero)
        {
            var tangent = RouteMath.Flat(start.PointAt(s + 0.5f) - start.PointAt(s - 0.5f));
            float dot = Vector3.Dot(tangent, fh);
            if (dot < -0.3f) forwardPenalty = TurnAroundPenalty;
            if (dot > 0.3f) backPenalty = TurnAroundPenalty;
        }

        int n = _nodes.Count;
        var dist = new float[n];
        var prev = new int[n];
        var viaEdge = new int[n];
        Array.Fill(viaEdge, -1);
        var leftForward = new bool[n];
        var done = new bool[n];
        Array.Fill(dist, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        void Reach(int i, float cost, int from, int edge, bool forward)
        {
            if (cost >= dist[i]) return;
            dist[i] = cost;
            prev[i] = from;
            viaEdge[i] = edge;
            leftForward[i] = forward;
            queue.Enqueue(i, cost);
        }
        // Straight back down the road it came in by: a turn in the road, which costs as much as turning round.
        float UTurn(int node, int edge)
        {
            int cameBy = viaEdge[node] >= 0 ? viaEdge[node] : se;
            return cameBy == edge && _edges[edge].From != _edges[edge].To ? TurnAroundPenalty : 0f;
        }
        // Onto the network: along the start road to either of its ends (one-way roads only forward).
        Reach(_index[start.To], start.Length - s + forwardPenalty, -1, -1, true);
        if (!start.OneWay) Reach(_index[start.From], s + backPenalty, -1, -1, false);

        while (queue.TryDequeue(out int i, out float cost))
        {
            if (done[i] || cost > dist[i]) continue;
            done[i] = true;
            int id = _nodes[i].Id;
            foreach (int e in _out[i])
            {
                var edge = _edges[e];
                bool forward = edge.From == id;
                if (!forward && edge.OneWay) continue;
                Reach(_index[forward ? edge.To : edge.From], cost + edge.Length + UTurn(i, e), i, e, leftForward[i]);
            }
        }

        // Best way onto the target's road: along the same road, or in from either of its ends.
        float best = float.PositiveInfinity;
        int arrive = -1;
        if (se == ge)
        {
            if (u >= s) best = u - s + forwardPenalty;
            else if (!start.OneWay) best = s - u + backPenalty;
        }
        float viaFrom = dist[_index[goal.From]] + u + UTurn(_index[goal.From], ge);
        if (viaFrom < best) { best = viaFrom; arrive = _index[goal.From]; }
        if (!goal.OneWay)
        {
            float viaTo = dist[_index[goal.To]] + goal.Length - u + UTurn(_index[goal.To], ge);
            if (viaTo < best) { best = viaTo; arrive = _index[goal.To]; }
        }
        if (float.IsPositiveInfinity(best)) return null;

        var points = new List<Vector3>();
        var limits = new List<float>();
        if (sd > OffRoadJoin) { points.Add(from); limits.Add(start.SpeedLimitKmh); }
        points.Add(start.LanePoint(s, arrive < 0 ? u >= s : leftForward[arrive]));
        limits.Add(start.SpeedLimitKmh);
        if (arrive < 0)
        {
            start.AppendBetween(s, u, points, limits);
        }
        else
        {
            var chain = new List<int>();
            for (int i = arrive; i >= 0; i = prev[i]) chain.Add(i);
            chain.Reverse();
            start.AppendBetween(s, leftForward[arrive] ? start.Length : 0f, points, limits);
            for (int k = 1; k < chain.Count; k++)
            {
                var edge = _edges[viaEdge[chain[k]]];
                bool forward = edge.From == _nodes[chain[k - 1]].Id && edge.To == _nodes[chain[k]].Id;
                edge.AppendBetween(forward ? 0f : edge.Length, forward ? edge.Length : 0f, points, limits);
            }
            bool enterForward = arrive == _index[goal.From] && !(goal.From == goal.To && viaFrom > best);
            goal.AppendBetween(enterForward ? 0f : goal.Length, u, points, limits);
        }
        if (gd > OffRoadJoin && RouteMath.FlatDistance(points[^1], to) > 0.01f) { points.Add(to); limits.Add(goal.SpeedLimitKmh); }
        return new RoutePath(points, limits);
    }
}
