using Platform.Rendering;

namespace Content.Story;

/// <summary>The guidance arrow's picture: a white arrow head pointing up, tinted by the image colour.</summary>
public static class ArrowArt
{
    const int Size = 96;

    static readonly Lazy<Texture> _arrow = new(Draw);

    public static Texture Arrow => _arrow.Value;

    static Texture Draw()
    {
        var t = new Texture(Size, Size, Color.Clear, "GuideArrow");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size - 0.5f, v = (y + 0.5f) / Size;
                // A chevron: a filled triangle with a notch cut from its base.
                bool head = v >= 0.08f && v <= 0.92f && MathF.Abs(u) <= (v - 0.08f) * 0.55f;
                bool notch = v > 0.62f && MathF.Abs(u) <= (v - 0.62f) * 0.9f;
                if (head && !notch) t[x, y] = Color.White;
            }
        t.MarkChanged();
        return t;
    }
}
