using System.Numerics;
using Content.Kit.Props;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// Steel guardrails along the open highway: one on each outer edge and one down the median, posts
/// every few metres on the ground with a W-beam from post to post. They break wherever another road
/// joins or crosses and wherever a place's ground meets the highway (the plazas, the rest area), so
/// no lane or junction is ever closed. Each rail is solid as a few long thin boxes, one per stretch
/// that runs straight enough.
/// </summary>
public static class HighwayGuardrails
{
    /// <summary>Metres between posts along the rail.</summary>
    public const float PostStep = 4f;
    /// <summary>Post steps one drawn beam spans.</summary>
    const int BeamSteps = 2;
    /// <summary>Sideways distance (m) of the outer rails' posts from the median; the asphalt ends at 10.5.</summary>
    public const float EdgeOffset = 11.2f;
    /// <summary>Rail kept away (m) from the edge of any road that joins, so a car can turn in or out.</summary>
    public const float JunctionRoom = 10f;
    /// <summary>Rail kept away (m) from the ground a place has levelled beside the highway.</summary>
    public const float PadRoom = 4f;
    /// <summary>Fewest posts a stretch of rail keeps; shorter stubs between two gaps are left out.</summary>
    const int FewestPosts = 3;

    /// <summary>The solid part's thickness and its reach below the ground and above it (m).</summary>
    public const float BoxThickness = 0.4f, BoxBelow = 0.3f, BoxAbove = 0.9f;
    /// <summary>How far (m) a post may stray from a collider box's line before a new box starts, and the longest box.</summary>
    const float BoxTolerance = 0.1f, LongestBox = 60f;

    /// <summary>
    /// One unbroken stretch of rail: its post feet (world) in order, the beam facing the left of
    /// that order (the road's side); a median rail has a beam on both faces.
    /// </summary>
    public sealed record Stretch(Vector3[] Posts, bool BothFaces);

    /// <summary>A solid box of rail: centre (world), full size (X across, Y up, Z along) and turn.</summary>
    public readonly record struct RailBox(Vector3 Center, Vector3 Size, Quaternion Rotation);

    /// <summary>Every stretch of rail in one scene, on the ground given by <paramref name="ground"/>.</summary>
    public static List<Stretch> Stretches(ValleyScenes scene, Func<float, float, float> ground)
    {
        var highway = ValleyPlan.RoadsIn(scene).Where(r => r.Kind == RoadKind.Highway).ToList();
        var others = ValleyPlan.RoadsIn(scene).Where(r => r.Kind != RoadKind.Highway).Select(r => (r.Path, r.Width * 0.5f + JunctionRoom)).ToList();
        var result = new List<Stretch>();
        foreach (var road in highway)
        {
            var centre = RoadGeometry.Resample(road.Path, 2f).ToArray();
            // The rail on the right of the driving direction faces left; the left one is walked backwards to face right.
            foreach (var (offset, reversed, both) in new[] { (EdgeOffset, false, false), (-EdgeOffset, true, false), (0f, false, true) })
            {
                var line = RoadGeometry.Offset(centre, offset);
                if (reversed) Array.Reverse(line);
                var run = new List<Vector3>();
                foreach (var p in Posts(line))
                {
                    if (IsGap(new Vector2(p.X, p.Z), others))
                    {
                        Close(run, both, result);
                        continue;
                    }
                    run.Add(new Vector3(p.X, ground(p.X, p.Z), p.Z));
                }
                Close(run, both, result);
            }
        }
        return result;
    }

    static void Close(List<Vector3> run, bool both, List<Stretch> result)
    {
        if (run.Count >= FewestPosts) result.Add(new Stretch(run.ToArray(), both));
        run.Clear();
    }

    /// <summary>Points every <see cref="PostStep"/> metres (flat) along a polyline.</summary>
    static IEnumerable<Vector3> Posts(Vector3[] line)
    {
        float next = 0f, at = 0f;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            float len = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
            while (next <= at + len)
            {
                yield return Vector3.Lerp(a, b, len > 1e-5f ? (next - at) / len : 0f);
                next += PostStep;
            }
            at += len;
        }
    }

    /// <summary>True where the rail must open: near another road of the scene or on a place's levelled ground.</summary>
    static bool IsGap(Vector2 q, List<(Vector3[] Path, float Reach)> otherRoads)
    {
        foreach (var (path, reach) in otherRoads)
            if (RoadGeometry.Distance(path, q, out _) < reach) return true;
        foreach (var pad in Places.Places.FlatPads)
            if ((pad with { HalfSize = pad.HalfSize + new Vector2(PadRoom) }).Contains(q.X, q.Y)) return true;
        return false;
    }

    /// <summary>The solid boxes of a stretch: runs of posts that lie on one straight line within a few centimetres.</summary>
    public static List<RailBox> Boxes(Stretch s)
    {
        var boxes = new List<RailBox>();
        var p = s.Posts;
        int start = 0;
        while (start < p.Length - 1)
        {
            int end = start + 1;
            while (end + 1 < p.Length && Straight(p, start, end + 1)) end++;
            boxes.Add(Box(p[start], p[end]));
            start = end;
        }
        return boxes;
    }

    static bool Straight(Vector3[] p, int from, int to)
    {
        if (Vector3.Distance(p[from], p[to]) > LongestBox) return false;
        for (int k = from + 1; k < to; k++)
            if (DistanceToLine(p[k], p[from], p[to]) > BoxTolerance) return false;
        return true;
    }

    static float DistanceToLine(Vector3 q, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(q, a + ab * t);
    }

    // Each box reaches a little past its end posts, so neighbours overlap where the rail bends.
    static RailBox Box(Vector3 a, Vector3 b)
    {
        var along = Vector3.Normalize(b - a);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var up = Vector3.Cross(along, across);
        var turn = new Matrix4x4(across.X, across.Y, across.Z, 0, up.X, up.Y, up.Z, 0, along.X, along.Y, along.Z, 0, 0, 0, 0, 1);
        var centre = (a + b) * 0.5f + up * ((BoxAbove - BoxBelow) * 0.5f);
        return new RailBox(centre, new Vector3(BoxThickness, BoxAbove + BoxBelow, Vector3.Distance(a, b) + BoxThickness), Quaternion.CreateFromRotationMatrix(turn));
    }

    /// <summary>Builds the rails of one scene under <paramref name="parent"/>, a stretch a step.</summary>
    public static IEnumerable<int> Build(Transform parent, ValleyScenes scene, Func<float, float, float> ground)
    {
        var kit = PropKit.Shared;
        var root = new SceneObject("Guardrails", parent);
        var posts = Batch(root, kit.GuardrailPost, 120f);
        var beams = Batch(root, kit.GuardrailBeam, 200f);
        var pairs = Batch(root, kit.GuardrailBeamPair, 200f);
        var solid = new SceneObject("Colliders", root.Transform);
        int made = 0;
        foreach (var s in Stretches(scene, ground))
        {
            var p = s.Posts;
            for (int i = 0; i < p.Length; i++)
            {
                var dir = p[Math.Min(i + 1, p.Length - 1)] - p[Math.Max(i - 1, 0)];
                float heading = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI - 90f;
                posts.Transforms.Add(Matrix4x4.CreateFromQuaternion(Euler.FromDegrees(0, heading, 0)) * Matrix4x4.CreateTranslation(p[i]));
            }
            // One beam over two post steps (the odd last one over one): the rail bends too little between posts to show it.
            for (int i = 0; i + 1 < p.Length; i += BeamSteps)
                (s.BothFaces ? pairs : beams).Transforms.Add(Span(p[i], p[Math.Min(i + BeamSteps, p.Length - 1)]));
            foreach (var box in Boxes(s))
            {
                var o = new SceneObject("Rail", solid.Transform);
                o.Transform.SetPositionAndRotation(box.Center, box.Rotation);
                o.AddComponent<BoxCollider>().Size = box.Size;
            }
            yield return ++made;
        }
        posts.MarkChanged();
        beams.MarkChanged();
        pairs.MarkChanged();
    }

    static MeshInstances Batch(SceneObject root, PropTemplate t, float distance)
    {
        var mi = new SceneObject(t.Name + "s", root.Transform).AddComponent<MeshInstances>();
        mi.Mesh = t.Mesh;
        mi.Material = PropKit.Material;
        mi.FollowDensity = false;
        mi.ChunkSize = 48f;
        mi.MaxDistance = distance;
        return mi;
    }

    // A beam from post a to post b: local X stretched along, Y kept upright, Z level and to the left of a-to-b.
    static Matrix4x4 Span(Vector3 a, Vector3 b)
    {
        var d = b - a;
        var flat = Vector2.Normalize(new Vector2(d.X, d.Z));
        return new Matrix4x4(d.X, d.Y, d.Z, 0, 0, 1, 0, 0, -flat.Y, 0, flat.X, 0, a.X, a.Y, a.Z, 1);
    }
}
