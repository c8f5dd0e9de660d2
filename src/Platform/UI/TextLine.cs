namespace Platform.UI;

/// <summary>One laid-out line: a range of the text, its width and its left edge (rect space, reference pixels).</summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X);
