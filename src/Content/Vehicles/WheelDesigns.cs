using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>The wheel sets of the parts shop, built at radius about 0.5 m (scaled per jeep).</summary>
public static class WheelDesigns
{
    public sealed record WheelLook(string Name, float Radius, float Width, float RimRatio, Color Rim, int Spokes, Color Tyre);

    public static readonly WheelLook[] All =
    [
        new("STEEL", 0.5f, 0.36f, 0.58f, Color.FromHex("#8C939B"), 5, Pieces.Rubber),
        new("MUD TERRAIN", 0.53f, 0.44f, 0.5f, Color.FromHex("#2B2D30"), 6, Color.FromHex("#2A2520")),
        new("CHROME STAR", 0.5f, 0.38f, 0.64f, Pieces.Chrome, 10, Pieces.Rubber),
        new("BEADLOCK RED", 0.52f, 0.42f, 0.56f, Color.FromHex("#B5322A"), 8, Pieces.Rubber),
        new("GOLD RALLY", 0.49f, 0.34f, 0.66f, Color.FromHex("#D4A637"), 6, Pieces.Rubber),
        new("SAND PADDLE", 0.54f, 0.46f, 0.48f, Color.FromHex("#E8E4D8"), 4, Color.FromHex("#3A3128")),
    ];

    /// <summary>A wheel template: tyre and rim along X, with spokes on both faces.</summary>
    public static SceneObject Build(Transform holder, WheelLook look)
    {
        var root = new SceneObject("Wheel_" + look.Name.Replace(' ', '_'), holder);
        var b = new MeshBuilder { Color = look.Tyre, Transform = Matrix4x4.CreateFromQuaternion(Pieces.AlongX) };
        float h = look.Width * 0.5f, r = look.Radius, rim = look.Radius * look.RimRatio;
        var tyre = new List<ProfilePoint> { new(rim, h), new(r * 0.94f, h), new(r, h * 0.7f), new(r, -h * 0.7f), new(r * 0.94f, -h), new(rim, -h) };
        MeshFactory.AddFlatLathe(b, tyre, 14, look.Tyre);
        var disc = new List<ProfilePoint> { new(0, h * 0.55f), new(rim, h * 0.8f), new(rim, -h * 0.8f), new(0, -h * 0.55f) };
        MeshFactory.AddFlatLathe(b, disc, 14, look.Rim);
        b.Transform = Matrix4x4.Identity;
        for (int s = 0; s < look.Spokes; s++)
        {
            float a = s * MathF.PI * 2f / look.Spokes;
            b.Transform = Matrix4x4.CreateRotationX(-a);
            b.Color = Pieces.Black;
            MeshFactory.AddBox(b, new Vector3(0, rim * 0.5f, 0), new Vector3(look.Width * 0.82f, rim * 0.75f, rim * 0.16f));
        }
        b.Transform = Matrix4x4.Identity;
        MeshFactory.AddBox(b, Vector3.Zero, new Vector3(look.Width * 0.9f, rim * 0.3f, rim * 0.3f));
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(root.Name);
        renderer.Material = Pieces.Trim;
        return root;
    }
}
