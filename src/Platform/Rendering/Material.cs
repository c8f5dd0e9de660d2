using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// How a surface looks: colour (times vertex colours), optional texture, transparency, lighting.
/// A shared asset: every renderer using it changes when it changes; renderers may swap materials at any time.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; } = "Material";

    /// <summary>Base colour; alpha below 255 only shows when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Texture repeats per uv unit (terrain uvs are world metres).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Alpha-blended, drawn after opaque surfaces, far to near, without depth writes.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the sun and ambient light (still fogged).</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off regardless of the sun (added).</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Draws both sides (leaves, flags).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Ignores fog (signs, markers that must stay readable).</summary>
    public bool NoFog { get; set; }

    /// <summary>A copy that can be changed alone.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
