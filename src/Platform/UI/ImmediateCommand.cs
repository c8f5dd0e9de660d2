using Platform.Rendering;

namespace Platform.UI;

/// <summary>One buffered immediate-mode drawing: a box, a one-line label or a wrapped text area (window pixels).</summary>
public readonly record struct ImmediateCommand(ImmediateKind Kind, UiRect Rect, string? Text, float Size, Color Color, TextAnchor Alignment, FontFace Font);
