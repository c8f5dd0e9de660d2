using System.Numerics;
using Content.Kit.Props;
using Platform.Core;

namespace Content.Kit.Places;

/// <summary>What a place builder works with: its own object, its props, the ground and the scene kind.</summary>
public sealed class PlaceContext
{
    public PlaceContext(SceneObject place, Func<float, float, float> groundY, bool storyScene)
    {
        Object = place;
        GroundY = groundY;
        StoryScene = storyScene;
        Props = new PropSet(place.Transform);
    }

    public SceneObject Object { get; }
    public Transform Root => Object.Transform;
    public PropSet Props { get; }
    /// <summary>Terrain height (m) at world (x, z).</summary>
    public Func<float, float, float> GroundY { get; }
    /// <summary>True in the story scene (closed toll barriers, the broken bridge), false in free roam.</summary>
    public bool StoryScene { get; }
    public PropKit Kit => PropKit.Shared;

    /// <summary>The solid props this place asked for that were left out because they would block a road.</summary>
    public IReadOnlyList<PropPlacement> LeftOut => _leftOut;

    readonly List<PropPlacement> _leftOut = new();

    /// <summary>
    /// Stands a prop on the ground at world (x, z), turned to <paramref name="heading"/> degrees.
    /// A solid prop that would stand on one of the scene's roads is left out (the roads were laid
    /// after the places were drawn); the toll plaza and the bridge stand on theirs on purpose.
    /// </summary>
    public PropPlacement Put(PropTemplate t, float x, float z, float heading = 0f, float scale = 1f)
    {
        if (t.Colliders.Count > 0 && !OnRoadPlaces.Contains(Object.Name) && RoadClearance.Blocks(t, x, z, heading, scale, StoryScene))
        {
            Platform.Core.Log.Detail($"Places: {Object.Name}'s {t.Name} at ({x:0}, {z:0}) left out, it would stand on a road.");
            var skipped = new PropPlacement(t, new Vector3(x, GroundY(x, z), z), heading, scale);
            _leftOut.Add(skipped);
            return skipped;
        }
        return Props.PlaceOnGround(t, x, z, heading, GroundY, scale);
    }

    /// <summary>Places whose props stand on the road by design.</summary>
    static readonly string[] OnRoadPlaces = ["TollPlaza", "BrokenBridge"];

    /// <summary>Stands a prop at a point given in a frame (origin, heading) of the place: local x right, z forward.</summary>
    public PropPlacement PutLocal(PropTemplate t, Vector2 origin, float frameHeading, float x, float z, float heading = 0f, float scale = 1f)
    {
        var w = ToWorld(origin, frameHeading, x, z);
        return Put(t, w.X, w.Y, frameHeading + heading, scale);
    }

    /// <summary>
    /// Props every <paramref name="step"/> metres from a to b, each stretched a little to close the row. Sections that run
    /// along their local X (fences, rails) lie along the line; <paramref name="turn"/> adds degrees.
    /// </summary>
    public void Row(PropTemplate t, Vector2 a, Vector2 b, float step, float turn = 0f, bool offRoads = false)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-3f) return;
        // A heading h lays local X along (cos h, -sin h): the line's own heading less a quarter turn.
        float heading = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI - 90f;
        int n = Math.Max(1, (int)MathF.Round(len / step));
        for (int i = 0; i < n; i++)
        {
            var p = a + d * ((i + 0.5f) / n);
            if (offRoads && Map.ValleySketch.DistanceToRoad(p.X, p.Y) < 6f) continue;
            Put(t, p.X, p.Y, heading + turn, len / n / step);
        }
    }

    /// <summary>The heading (degrees) from (x, z) towards the nearest road of the sketch, so a house can face its street.</summary>
    public static float FacingRoad(float x, float z)
    {
        var p = new Vector2(x, z);
        Vector2 best = p;
        float bestD = float.MaxValue;
        foreach (var road in Map.ValleySketch.Roads)
            for (int i = 0; i + 1 < road.Points.Count; i++)
            {
                var a = road.Points[i];
                var ab = road.Points[i + 1] - a;
                float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                var q = a + ab * t;
                float d = Vector2.Distance(p, q);
                if (d < bestD) { bestD = d; best = q; }
            }
        var dir = best - p;
        float heading = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
        // Square to the street in steps of 15 degrees, like a surveyed plot.
        return MathF.Round(heading / 15f) * 15f;
    }

    /// <summary>A point given in a frame (origin, heading): x to its right, z ahead.</summary>
    public static Vector2 ToWorld(Vector2 origin, float heading, float x, float z)
    {
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180f);
        return origin + new Vector2(x * cos + z * sin, -x * sin + z * cos);
    }

    /// <summary>A named empty marker at world (x, ground + <paramref name="lift"/>, z), for spots the story and missions use.</summary>
    public SceneObject Marker(string name, float x, float z, float heading = 0f, float lift = 0f)
    {
        var o = new SceneObject(name, Root);
        o.Transform.SetPositionAndRotation(new Vector3(x, GroundY(x, z) + lift, z), Euler.FromDegrees(0, heading, 0));
        return o;
    }
}
