using System.Numerics;

namespace Platform.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// A low-poly conifer (36 triangles, flat shaded, vertex coloured): a four-sided trunk and two
    /// stacked five-sided cones. The base sits at the origin; <paramref name="height"/> is the tip.
    /// </summary>
    public static Mesh Tree(float height = 6f, Color? bark = null, Color? leaves = null)
    {
        var trunk = bark ?? new Color(110, 78, 52);
        var leaf = leaves ?? new Color(60, 125, 60);
        var b = new MeshBuilder();
        float trunkTop = height * 0.3f, r = height * 0.045f;
        AddFlatLathe(b, new ProfilePoint[] { new(0, trunkTop), new(r, trunkTop), new(r, 0), new(0, 0) }, 4, trunk);
        float lowBase = height * 0.18f, lowTop = height * 0.72f, lowR = height * 0.26f;
        AddFlatLathe(b, new ProfilePoint[] { new(0, lowTop), new(lowR, lowBase), new(0, lowBase) }, 5, leaf.Scaled(0.85f));
        float upBase = height * 0.48f, upR = height * 0.19f;
        AddFlatLathe(b, new ProfilePoint[] { new(0, height), new(upR, upBase), new(0, upBase) }, 5, leaf, MathF.PI / 5);
        return b.ToMesh("Tree");
    }

    /// <summary>
    /// A low-poly broadleaf tree (36 triangles): a four-sided trunk and a faceted crown.
    /// The base sits at the origin.
    /// </summary>
    public static Mesh RoundTree(float height = 5f, Color? bark = null, Color? leaves = null)
    {
        var trunk = bark ?? new Color(110, 78, 52);
        var leaf = leaves ?? new Color(85, 140, 55);
        var b = new MeshBuilder();
        float trunkTop = height * 0.45f, r = height * 0.05f;
        AddFlatLathe(b, new ProfilePoint[] { new(0, trunkTop), new(r, trunkTop), new(r, 0), new(0, 0) }, 4, trunk);
        float cy = height * 0.66f, cr = height * 0.34f;
        AddFlatLathe(b, new ProfilePoint[] { new(0, height), new(cr * 0.75f, cy + cr * 0.45f), new(cr, cy - cr * 0.2f), new(0, height * 0.36f) }, 5, leaf);
        return b.ToMesh("RoundTree");
    }

    /// <summary>A distant stand-in for <see cref="Tree"/> (8 triangles): one four-sided cone with a short trunk colour at its foot.</summary>
    public static Mesh TreeFar(float height = 6f, Color? leaves = null)
    {
        var leaf = leaves ?? new Color(60, 125, 60);
        var b = new MeshBuilder();
        AddFlatLathe(b, new ProfilePoint[] { new(0, height), new(height * 0.25f, height * 0.18f), new(0, height * 0.18f) }, 4, leaf.Scaled(0.92f), MathF.PI / 4);
        return b.ToMesh("TreeFar");
    }

    /// <summary>A distant stand-in for <see cref="RoundTree"/> (15 triangles): the crown's outline with fewer facets.</summary>
    public static Mesh RoundTreeFar(float height = 5f, Color? leaves = null)
    {
        var leaf = leaves ?? new Color(85, 140, 55);
        var b = new MeshBuilder();
        float cy = height * 0.66f, cr = height * 0.34f;
        AddFlatLathe(b, new ProfilePoint[] { new(0, height), new(cr * 0.9f, cy + cr * 0.15f), new(cr * 0.5f, height * 0.4f), new(0, height * 0.3f) }, 5, leaf);
        return b.ToMesh("RoundTreeFar");
    }
}
