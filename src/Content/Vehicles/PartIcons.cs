using System.Runtime.CompilerServices;
using Game.Garage;
using Platform.Core;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>Shop icons of the part and wheel templates, drawn once per template and kept.</summary>
public static class PartIcons
{
    const int Size = 128;
    static readonly ConditionalWeakTable<SceneObject, Texture> _icons = new();
    static readonly Color Outline = Color.FromHex("#15181C");

    public static Texture Of(SceneObject template) =>
        _icons.GetValue(template, static t => Outlined(Thumbnail.Render(t, Size)));

    /// <summary>The icon of item <paramref name="index"/> of a wheel or part category, or null for paint categories.</summary>
    public static Texture? For(ChangableWheels catalogue, CustomCategory category, int index)
    {
        SceneObject? template = null;
        if (category == CustomCategory.Wheels || CustomCategories.IsListPart(category)) template = catalogue.ListOf(category)[index];
        else if (CustomCategories.IsSinglePart(category)) template = catalogue.SingleOf(category);
        return template is null ? null : Of(template);
    }

    // Brightest a part's pixel may be, so chrome and lamps stay darker than the light card behind the icon.
    const float MaxLuminance = 0.6f;

    /// <summary>
    /// Tones bright surfaces down and rings the part's silhouette with a dark line two pixels wide,
    /// so chrome and lamps read on the light card behind the icon as well as dark steel does.
    /// </summary>
    static Texture Outlined(Texture icon)
    {
        int w = icon.Width, h = icon.Height;
        for (int i = 0; i < icon.Pixels.Length; i++)
        {
            var p = icon.Pixels[i];
            float lum = (0.2126f * p.R + 0.7152f * p.G + 0.0722f * p.B) / 255f;
            if (p.A >= 128 && lum > MaxLuminance) icon.Pixels[i] = p.Scaled(MaxLuminance / lum).WithAlpha(p.A);
        }
        var src = (Color[])icon.Pixels.Clone();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (src[y * w + x].A >= 128) continue;
                bool near = false;
                for (int dy = -2; dy <= 2 && !near; dy++)
                    for (int dx = -2; dx <= 2 && !near; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        near = nx >= 0 && ny >= 0 && nx < w && ny < h && src[ny * w + nx].A >= 128;
                    }
                if (near) icon[x, y] = Outline;
            }
        icon.MarkChanged();
        return icon;
    }
}
