using System.Numerics;
using Content.Kit.Props;
using Content.Kit.Valley;

namespace Content.Kit.Places;

/// <summary>Whether a prop's footprint would stand on a drivable road of a scene.</summary>
public static class RoadClearance
{
    /// <summary>Room kept free beside a road's edge, metres.</summary>
    const float Margin = 0.5f;

    public static bool Blocks(PropTemplate t, float x, float z, float heading, float scale, bool storyScene)
    {
        var scene = storyScene ? ValleyScenes.OpenWorld : ValleyScenes.GamePlay;
        foreach (var road in ValleyPlan.RoadsIn(scene))
        {
            float reach = road.Width * 0.5f + Margin;
            if (Near(road.Points, new Vector2(x, z), reach)) return true;
            foreach (var c in PropSet.Footprint(t, x, z, heading, scale))
                if (Near(road.Points, c, reach)) return true;
        }
        return false;
    }

    static bool Near(Vector3[] points, Vector2 q, float reach) => RoadGeometry.Distance(points, q, out _) < reach;
}
