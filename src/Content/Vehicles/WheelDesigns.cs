using System.Numerics;
using Content.Vehicles.Models;
using Platform.Core;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>The wheel sets of the parts shop, built at radius about 0.5 m (scaled per jeep).</summary>
public static class WheelDesigns
{
    /// <summary>How a tyre's tread is cut.</summary>
    public enum Tread
    {
        /// <summary>Two rows of blocks, staggered.</summary>
        Blocks,
        /// <summary>Bars right across the tyre, for sand.</summary>
        Paddles,
    }

    /// <param name="Blocks">Tread blocks round each row.</param>
    /// <param name="Depth">Tread depth as a share of the radius.</param>
    /// <param name="Beadlock">A ring of bolts round the rim's edge, in the rim colour.</param>
    public sealed record WheelLook(string Name, float Radius, float Width, float RimRatio, Color Rim, int Spokes, Color Tyre,
        int Blocks = 10, float Depth = 0.04f, Tread Cut = Tread.Blocks, bool Beadlock = false);

    public static readonly WheelLook[] All =
    [
        new("STEEL", 0.5f, 0.36f, 0.58f, Color.FromHex("#D8D8D2"), 5, Pieces.Rubber, Blocks: 11, Depth: 0.035f),
        new("MUD TERRAIN", 0.53f, 0.46f, 0.5f, Color.FromHex("#2B2D30"), 6, Color.FromHex("#2A2520"), Blocks: 7, Depth: 0.09f),
        new("CHROME STAR", 0.5f, 0.34f, 0.66f, Pieces.Chrome, 5, Pieces.Rubber, Blocks: 12, Depth: 0.02f),
        new("BEADLOCK RED", 0.52f, 0.42f, 0.56f, Color.FromHex("#B5322A"), 8, Pieces.Rubber, Blocks: 9, Depth: 0.06f, Beadlock: true),
        new("GOLD RALLY", 0.49f, 0.32f, 0.72f, Color.FromHex("#D4A637"), 10, Pieces.Rubber, Blocks: 12, Depth: 0.025f),
        new("SAND PADDLE", 0.54f, 0.48f, 0.48f, Color.FromHex("#E8E4D8"), 4, Color.FromHex("#3A3128"), Blocks: 7, Depth: 0.1f, Cut: Tread.Paddles),
    ];

    /// <summary>A wheel template: tyre and rim along X, with spokes on both faces.</summary>
    public static SceneObject Build(Transform holder, WheelLook look)
    {
        var root = new SceneObject("Wheel_" + look.Name.Replace(' ', '_'), holder);
        var b = new MeshBuilder();
        float h = look.Width * 0.5f, rim = look.Radius * look.RimRatio;
        Shapes.TreadTyre(b, look.Radius, look.Width, rim, look.Blocks, look.Radius * look.Depth, look.Tyre, look.Rim, look.Cut == Tread.Paddles);
        for (int s = 0; s < look.Spokes; s++)
        {
            float a = s * MathF.PI * 2f / look.Spokes;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
            var at = Vector3.Transform(new Vector3(0, rim * 0.5f, 0), turn);
            Shapes.Box(b, at, new Vector3(look.Width * 0.84f, rim * 0.78f, rim * (look.Spokes > 6 ? 0.1f : 0.17f)), Pieces.Black, turn);
        }
        Shapes.Box(b, Vector3.Zero, new Vector3(look.Width * 0.92f, rim * 0.3f, rim * 0.3f), look.Rim);
        if (look.Beadlock)
            foreach (float side in new[] { -1f, 1f })
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8f;
                    Shapes.Box(b, new Vector3(side * h * 0.92f, rim * 0.9f * MathF.Sin(a), rim * 0.9f * MathF.Cos(a)), new Vector3(0.03f, 0.035f, 0.035f), Pieces.Chrome);
                }
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(root.Name);
        renderer.Material = Pieces.Trim;
        return root;
    }

    /// <summary>A plain road tyre and hub, cheap to draw (traffic and the test car).</summary>
    public static Mesh RoadTyre(float radius)
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateFromQuaternion(Pieces.AlongX) };
        float h = radius * 0.36f, rim = radius * 0.62f;
        MeshFactory.AddFlatLathe(b, [new(rim, h), new(radius * 0.94f, h), new(radius, h * 0.6f), new(radius, -h * 0.6f), new(radius * 0.94f, -h), new(rim, -h)], 12, Pieces.Rubber);
        MeshFactory.AddFlatLathe(b, [new(0, h * 0.7f), new(rim, h * 0.9f), new(rim, -h * 0.9f), new(0, -h * 0.7f)], 8, Color.FromHex("#B8BCC2"));
        return b.ToMesh("RoadTyre");
    }

    /// <summary>The plain all-terrain tyre a vehicle has before a wheel set is fitted.</summary>
    public static Mesh FactoryTyre(float radius, Color? rim = null)
    {
        var b = new MeshBuilder();
        Shapes.TreadTyre(b, radius, radius * 0.8f, radius * 0.6f, 10, radius * 0.04f, Pieces.Rubber, rim ?? Color.FromHex("#B8BCC2"));
        return b.ToMesh("Tyre");
    }
}
