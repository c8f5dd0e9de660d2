using System.Runtime.CompilerServices;
using Game.Garage;
using Platform.Core;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>Shop icons of the part and wheel templates, drawn once per template and kept.</summary>
public static class PartIcons
{
    static readonly ConditionalWeakTable<SceneObject, Texture> _icons = new();

    public static Texture Of(SceneObject template) =>
        _icons.GetValue(template, static t => Thumbnail.Render(t, 128));

    /// <summary>The icon of item <paramref name="index"/> of a wheel or part category, or null for paint categories.</summary>
    public static Texture? For(ChangableWheels catalogue, CustomCategory category, int index)
    {
        SceneObject? template = null;
        if (category == CustomCategory.Wheels || CustomCategories.IsListPart(category)) template = catalogue.ListOf(category)[index];
        else if (CustomCategories.IsSinglePart(category)) template = catalogue.SingleOf(category);
        return template is null ? null : Of(template);
    }
}
