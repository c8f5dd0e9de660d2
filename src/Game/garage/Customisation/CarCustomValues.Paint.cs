using Platform.Rendering;

namespace Game.Garage;

public sealed partial class CarCustomValues
{
    public void ChangeCaliperColor(int Index) { CaliperColorIndex = Index; ChangeCaliperColor(); }
    public void ChangeWindowColor(int Index) { WindowColorIndex = Index; ChangeWindowColor(); }
    public void ChangeBodyColor(int Index) { BodyColorIndex = Index; BodyTextureIndex = -1; ChangeBodyColor(); }
    public void ChangeBodyTexture(int Index) { BodyTextureIndex = Index; BodyColorIndex = -1; ChangeBodyTexture(); }

    /// <summary>Paints the calipers with the working caliper colour.</summary>
    public void ChangeCaliperColor()
    {
        if (TryColor(Set?.CaliperColors, CaliperColorIndex, out var color))
            foreach (var m in CaliperMat) m.Color = color;
    }

    /// <summary>Tints the windows with the working window colour.</summary>
    public void ChangeWindowColor()
    {
        if (TryColor(Set?.WindowColors, WindowColorIndex, out var color))
            foreach (var m in windowMat) m.Color = color;
    }

    /// <summary>
    /// Paints the body plain: the working body colour, or the jeep's factory colour when the index
    /// is negative. Either way the vinyl comes off.
    /// </summary>
    public void ChangeBodyColor()
    {
        Color? color = null;
        if (BodyColorIndex >= 0)
        {
            if (TryColor(Set?.BodyColors, BodyColorIndex, out var c)) color = c;
        }
        else if (TryColor(Set?.CarColors, FactoryColorIndex, out var factory)) color = factory;
        foreach (var m in BodyMat)
        {
            m.Texture = null;
            if (color is { } paint) m.Color = paint;
        }
    }

    /// <summary>Puts the working vinyl on the body, over white.</summary>
    public void ChangeBodyTexture()
    {
        var vinyls = Set?.BodyVinyls;
        var vinyl = vinyls is not null && BodyTextureIndex >= 0 && BodyTextureIndex < vinyls.Length ? vinyls[BodyTextureIndex] : null;
        foreach (var m in BodyMat)
        {
            if (vinyl is not null) m.Texture = vinyl;
            m.Color = Color.White;
        }
    }

    public void setCaliper() => Equip(CustomCategory.CaliperColor);
    public void setWindow() => Equip(CustomCategory.WindowTint);
    public void setBodyColor() => Equip(CustomCategory.BodyColor);
    public void setBodyTexture() => Equip(CustomCategory.BodyVinyl);
    public void SaveCaliper() => Unlock(CustomCategory.CaliperColor);
    public void SaveWindow() => Unlock(CustomCategory.WindowTint);
    public void SaveBodyColor() => Unlock(CustomCategory.BodyColor);
    public void SaveBodyTexture() => Unlock(CustomCategory.BodyVinyl);

    // The factory colour is this jeep's own, whatever jeep the interface last pointed at.
    int FactoryColorIndex => rosterIndex;

    static bool TryColor(List<Color>? colors, int index, out Color color)
    {
        color = default;
        if (colors is null || index < 0 || index >= colors.Count) return false;
        color = colors[index];
        return true;
    }
}
