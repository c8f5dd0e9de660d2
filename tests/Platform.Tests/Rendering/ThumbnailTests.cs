/*
 * Renders small box templates to 64 x 64 icons and checks single pixels for transparency, colour
 * and depth order. Part builds both the root template and the pieces attached to it, and
 * Thumbnail.Render draws the whole tree.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Tests.Rendering;

public class ThumbnailTests : IDisposable
{
    public ThumbnailTests() => Engine.Reset();
    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Without a parent the result is a template root; with one it is a child that the parent
    /// already holds, so a caller may ignore the return value.
    /// </summary>
    static SceneObject Part(Vector3 size, Color colour, Vector3 offset, SceneObject? parent = null)
    {
        var obj = parent is null ? Template.Create("Part") : new SceneObject("Piece", parent.Transform);
        obj.Transform.LocalPosition = offset;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(size);
        r.Material = new Material(colour);
        return obj;
    }

    [Fact]
    public void A_template_fills_its_icon_on_a_clear_background()
    {
        var icon = Thumbnail.Render(Part(new Vector3(1, 1, 1), Color.Red, Vector3.Zero), 64);
        Assert.Equal(0, icon[0, 0].A);
        Assert.Equal(0, icon[63, 63].A);
        var centre = icon[32, 32];
        Assert.Equal(255, centre.A);
        // Lighting changes the shade, so the test asks for clearly red instead of an exact colour.
        Assert.True(centre.R > 100 && centre.G < 40, $"centre should be lit red, was {centre}");
    }

    [Fact]
    public void The_nearer_piece_hides_the_one_behind_it()
    {
        // Looking straight down +Z: the green piece is nearer than the red one.
        var root = Part(new Vector3(1, 1, 0.2f), Color.Red, Vector3.Zero);
        Part(new Vector3(0.5f, 0.5f, 0.2f), Color.Green, new Vector3(0, 0, -1), root);
        var icon = Thumbnail.Render(root, 64, Vector3.UnitZ);
        var centre = icon[32, 32];
        Assert.True(centre.G > centre.R, $"the near green piece should cover the centre, was {centre}");
        // The green piece is half as wide as the red one and covers only the middle of the icon,
        // so a pixel 8 in from the edge should still show red.
        var edge = icon[8, 32];
        Assert.True(edge.R > edge.G, $"the red piece shows around it, was {edge}");
    }
}
