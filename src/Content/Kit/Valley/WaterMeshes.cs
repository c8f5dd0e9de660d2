using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>The lake's surface and the rivers' water as flat meshes (opaque: blending costs fill rate here).</summary>
public static class WaterMeshes
{
    /// <summary>The lake: an ellipse a little larger than its shore line, so the rising ground closes it.</summary>
    public static Mesh Lake()
    {
        var b = new MeshBuilder();
        const int Segments = 64;
        var c = ValleyPlan.LakeCentre;
        var axes = ValleyPlan.LakeAxes * 1.12f;
        int centre = b.AddVertex(new Vector3(c.X, ValleyPlan.LakeLevel, c.Y), Vector3.UnitY, Vector2.Zero, Palette.WaterDeep);
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            b.AddVertex(new Vector3(c.X + axes.X * MathF.Cos(a), ValleyPlan.LakeLevel, c.Y + axes.Y * MathF.Sin(a)), Vector3.UnitY, Vector2.Zero, Palette.Water);
        }
        // Angles grow anticlockwise seen from above; in a left-handed world that is (centre, next, this) clockwise.
        for (int i = 0; i < Segments; i++) b.AddTriangle(centre, centre + 1 + (i + 1) % Segments, centre + 1 + i);
        return b.ToMesh("Lake");
    }

    /// <summary>A river's water: a strip over its bed at the bed height plus its water depth.</summary>
    public static Mesh River(ValleyRiver river)
    {
        var points = RoadGeometry.Resample(river.Bed, 12f);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        var b = new MeshBuilder();
        float half = river.BedWidth * 0.5f + 2.5f;
        int prevL = -1, prevR = -1;
        for (int i = 0; i < points.Count; i++)
        {
            var right = RoadGeometry.Right(RoadGeometry.Direction(span, i));
            var p = points[i] + new Vector3(0, river.WaterDepth, 0);
            int l = b.AddVertex(p - new Vector3(right.X, 0, right.Y) * half, Vector3.UnitY, Vector2.Zero, Palette.Water);
            int r = b.AddVertex(p + new Vector3(right.X, 0, right.Y) * half, Vector3.UnitY, Vector2.Zero, Palette.Water);
            if (prevL >= 0) b.AddQuad(prevL, l, r, prevR);
            prevL = l;
            prevR = r;
        }
        return b.ToMesh(river.Id);
    }
}
