using Platform.Rendering;

namespace Platform.UI;

/// <summary>A background image: the same as <see cref="Image"/>, dark and translucent unless coloured otherwise.</summary>
public sealed class Panel : Image
{
    public Panel() => Color = new Color(16, 20, 24, 200);
}
