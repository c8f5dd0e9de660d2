namespace Platform.Rendering;

/// <summary>A part of the window in 0..1 units, origin at the top-left (like screen pixels).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0, 0, 1, 1);
}
