using System.Numerics;

namespace Platform.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// A distant stand-in card for <see cref="Tree"/> (12 triangles): two crossed upright outlines
    /// in the crown's colour, each drawn from both sides, so far forests cost a fraction of the near ones.
    /// </summary>
    public static Mesh TreeCard(float height = 6f, Color? leaves = null)
    {
        var leaf = (leaves ?? new Color(60, 125, 60)).Scaled(0.9f);
        var b = new MeshBuilder();
        float w = height * 0.26f, foot = height * 0.12f;
        CrossedCard(b, [new(-w * 0.15f, 0), new(-w, foot), new(0, height), new(w, foot), new(w * 0.15f, 0)], leaf);
        return b.ToMesh("TreeCard");
    }

    /// <summary>A distant stand-in card for <see cref="RoundTree"/> (12 triangles): two crossed upright crown outlines.</summary>
    public static Mesh RoundTreeCard(float height = 5f, Color? leaves = null)
    {
        var leaf = (leaves ?? new Color(85, 140, 55)).Scaled(0.9f);
        var b = new MeshBuilder();
        float cy = height * 0.62f, w = height * 0.34f;
        // Narrow at the foot, round at the top: a crown on its trunk seen from afar.
        CrossedCard(b, [new(-w * 0.12f, 0), new(-w, cy), new(0, height), new(w, cy), new(w * 0.12f, 0)], leaf);
        return b.ToMesh("RoundTreeCard");
    }

    /// <summary>A flat outline (x across, y up; a convex fan) placed in the X-Y and Z-Y planes, both faces of each.</summary>
    static void CrossedCard(MeshBuilder b, Vector2[] outline, Color color)
    {
        for (int plane = 0; plane < 2; plane++)
        {
            var across = plane == 0 ? Vector3.UnitX : Vector3.UnitZ;
            var normal = plane == 0 ? -Vector3.UnitZ : Vector3.UnitX;
            for (int side = 0; side < 2; side++)
            {
                var n = side == 0 ? normal : -normal;
                int first = b.VertexCount;
                foreach (var p in outline) b.AddVertex(across * p.X + Vector3.UnitY * p.Y, n, Vector2.Zero, color);
                for (int i = 1; i + 1 < outline.Length; i++)
                {
                    // Keep the triangle facing its normal.
                    var pa = b.Position(first);
                    var pb = b.Position(first + i);
                    var pc = b.Position(first + i + 1);
                    if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), n) >= 0) b.AddTriangle(first, first + i, first + i + 1);
                    else b.AddTriangle(first, first + i + 1, first + i);
                }
            }
        }
    }
}
