namespace Platform.Rendering;

/// <summary>
/// A full-window colour laid over the 3D view and the UI (fades to black, flashes). Alpha 0
/// shows nothing. The overlay painter draws it; game code only sets the colour.
/// </summary>
public static class ScreenFade
{
    static ScreenFade() => RenderRegistry.Touch();

    public static Color Color { get; set; } = Color.Clear;

    public static bool IsVisible => Color.A > 0;

    /// <summary>Keeps the colour and sets the alpha (0..1).</summary>
    public static void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);
}
