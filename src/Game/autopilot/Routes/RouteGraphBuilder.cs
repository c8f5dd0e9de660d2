using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// Turns drawn roads into a <see cref="RouteGraph"/>: ends that meet (within a snap distance)
/// become one junction, and a road that ends on the middle of another splits that one there
/// (a T-junction). Node ids are given in order of discovery.
/// </summary>
public static class RouteGraphBuilder
{
    public static RouteGraph FromRoads(IReadOnlyList<RoadLine> roads, float snap = 1.5f)
    {
        // Where each road must be split: at T-junctions where another road's end touches it.
        var cuts = new List<float>[roads.Count];
        for (int i = 0; i < roads.Count; i++) cuts[i] = new List<float>();
        var edges = new RouteEdge[roads.Count];
        for (int i = 0; i < roads.Count; i++) edges[i] = new RouteEdge(0, 0, roads[i].Points, roads[i].OneWay, roads[i].SpeedLimitKmh, roads[i].Kind);
        for (int i = 0; i < roads.Count; i++)
        {
            foreach (var end in (ReadOnlySpan<Vector3>)[roads[i].Points[0], roads[i].Points[^1]])
            {
                for (int j = 0; j < roads.Count; j++)
                {
                    if (j == i) continue;
                    var (_, along, distance) = edges[j].Closest(end);
                    if (distance <= snap && along > snap && along < edges[j].Length - snap) cuts[j].Add(along);
                }
            }
        }

        var graph = new RouteGraph();
        var nodes = new List<Vector3>();
        int NodeAt(Vector3 p)
        {
            for (int k = 0; k < nodes.Count; k++)
                if (RouteMath.FlatDistance(nodes[k], p) <= snap) return k;
            nodes.Add(p);
            graph.AddNode(nodes.Count - 1, p);
            return nodes.Count - 1;
        }

        for (int i = 0; i < roads.Count; i++)
        {
            var edge = edges[i];
            var marks = cuts[i];
            marks.Sort();
            marks.Add(edge.Length);
            float from = 0f;
            foreach (float to in marks)
            {
                if (to - from < 0.01f) continue;
                var piece = new List<Vector3> { edge.PointAt(from) };
                var limits = new List<float>();
                edge.AppendBetween(from, to, piece, limits);
                int a = NodeAt(piece[0]), b = NodeAt(piece[^1]);
                // The road's own end points become the junction's point, so pieces join exactly.
                piece[0] = nodes[a];
                piece[^1] = nodes[b];
                graph.AddEdge(a, b, roads[i].SpeedLimitKmh, roads[i].OneWay, roads[i].Kind, roads[i].LaneOffset, [.. piece.Skip(1).Take(piece.Count - 2)]);
                from = to;
            }
        }
        return graph;
    }
}
