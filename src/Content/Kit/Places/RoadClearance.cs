using System.Numerics;
using Content.Kit.Props;
using Content.Kit.Valley;

namespace Content.Kit.Places;

/// <summary>
/// Whether a prop would stand in a drivable lane of a scene: only its collider boxes that reach
/// down to wheel height count, so an arch or a roof over the road is not in the way, and the
/// islands of a toll plaza (booths, kerbs, the canopy's posts) stand between lanes by design.
/// </summary>
public static class RoadClearance
{
    /// <summary>Room kept free beside a road's edge, metres.</summary>
    const float Margin = 0.5f;

    /// <summary>A box whose underside is higher than this (m) clears a jeep's wheels and bonnet.</summary>
    public const float WheelHeight = 1.2f;

    public static bool Blocks(PropTemplate t, float x, float z, float heading, float scale, bool storyScene)
    {
        if (t.LaneIsland) return false;
        var scene = storyScene ? ValleyScenes.OpenWorld : ValleyScenes.GamePlay;
        foreach (var road in ValleyPlan.RoadsIn(scene))
        {
            float reach = road.Width * 0.5f + Margin;
            foreach (var box in t.Colliders)
            {
                if ((box.Center.Y - box.Size.Y * 0.5f) * scale > WheelHeight) continue;
                foreach (var c in BoxFootprint(box, x, z, heading, scale))
                    if (RoadGeometry.Distance(road.Points, c, out _) < reach) return true;
            }
        }
        return false;
    }

    /// <summary>The centre, corners and edge midpoints of a box's ground plan, in world X and Z.</summary>
    public static IEnumerable<Vector2> BoxFootprint(PropBox box, float x, float z, float heading, float scale)
    {
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180f);
        float hx = box.Size.X * 0.5f, hz = box.Size.Z * 0.5f;
        for (int i = -1; i <= 1; i++)
            for (int k = -1; k <= 1; k++)
            {
                float lx = (box.Center.X + i * hx) * scale, lz = (box.Center.Z + k * hz) * scale;
                // Heading turns +Z towards +X (clockwise seen from above).
                yield return new Vector2(x + lx * cos + lz * sin, z - lx * sin + lz * cos);
            }
    }
}
