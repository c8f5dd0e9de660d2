namespace Platform.UI;

/// <summary>
/// Line breaks and positions of a text in its rect, kept until the text, font, size or rect
/// changes. Coordinates are the rect's space (reference pixels, y up); line tops go down from
/// <see cref="Top"/> by <see cref="LineHeight"/>.
/// </summary>
public sealed class TextLayout
{
    TextLine[] _lines = new TextLine[4];
    string? _text;
    FontFace _face;
    float _size, _width, _height, _minSize, _spacing, _x, _y;
    int _fontVersion = -1;
    TextOverflow _overflow;
    TextAnchor _anchor;
    bool _bestFit;

    /// <summary>Number of lines shown.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, Count);

    /// <summary>Font size used (smaller than asked with best fit), reference pixels.</summary>
    public float FontSize { get; private set; }

    /// <summary>Distance between line tops.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Top edge of the first line, rect space.</summary>
    public float Top { get; private set; }

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Bumped whenever the layout was recomputed or its lines moved (painters key cached glyph runs on it).</summary>
    public int Version { get; private set; }

    /// <summary>The face laid out with.</summary>
    public FontFace Font => _face;

    /// <summary>Lays the text out if anything it depends on changed; true when it did.</summary>
    public bool Update(Text t, UiRect rect) =>
        Update(t.Value, t.Font, t.FontSize, t.Alignment, t.Overflow, t.BestFit, t.MinSize, t.LineSpacing, rect);

    /// <summary>Lays a text out with these settings (see <see cref="Text"/> for their meaning); true when it changed.</summary>
    public bool Update(string? value, FontFace font, float fontSize, TextAnchor alignment, TextOverflow overflow,
        bool bestFit, float minSize, float lineSpacing, UiRect rect)
    {
        string text = value ?? "";
        if (string.Equals(text, _text, StringComparison.Ordinal) && font == _face && fontSize == _size && rect.Width == _width && rect.Height == _height
            && overflow == _overflow && alignment == _anchor && bestFit == _bestFit && minSize == _minSize && lineSpacing == _spacing
            && _fontVersion == FontLibrary.Version)
        {
            if (rect.X != _x || rect.Y != _y) { _x = rect.X; _y = rect.Y; PlaceBlock(rect); Version++; }
            return false;
        }
        _text = text; _face = font; _size = fontSize; _width = rect.Width; _height = rect.Height; _x = rect.X; _y = rect.Y;
        _overflow = overflow; _anchor = alignment; _bestFit = bestFit; _minSize = minSize; _spacing = lineSpacing;
        _fontVersion = FontLibrary.Version;
        var metrics = FontLibrary.Metrics(font);
        float size = Math.Max(1f, fontSize);
        bool wrap = overflow != TextOverflow.Overflow;
        Break(text, metrics, size, wrap, rect.Width);
        if (bestFit)
        {
            float min = Math.Clamp(minSize, 1f, size);
            while (size > min && !Fits(rect, size, lineSpacing))
            {
                size = Math.Max(min, MathF.Floor(size * 0.92f));
                Break(text, metrics, size, wrap, rect.Width);
            }
        }
        FontSize = size;
        LineHeight = size * lineSpacing;
        if (overflow == TextOverflow.Truncate)
        {
            int fit = Math.Max(1, (int)((rect.Height + 0.01f) / LineHeight));
            if (Count > fit) Count = fit;
        }
        float widest = 0;
        for (int i = 0; i < Count; i++) widest = Math.Max(widest, _lines[i].Width);
        Width = widest;
        PlaceBlock(rect);
        Version++;
        return true;
    }

    bool Fits(UiRect rect, float size, float spacing)
    {
        if (Count * size * spacing > rect.Height + 0.01f) return false;
        for (int i = 0; i < Count; i++) if (_lines[i].Width > rect.Width + 0.01f) return false;
        return true;
    }

    void PlaceBlock(UiRect rect)
    {
        int col = (int)_anchor % 3, row = (int)_anchor / 3;
        float block = Count * LineHeight;
        Top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + block) * 0.5f,
            _ => rect.Y + block,
        };
        for (int i = 0; i < Count; i++)
        {
            var l = _lines[i];
            float x = col switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - l.Width) * 0.5f,
                _ => rect.X + rect.Width - l.Width,
            };
            if (l.X != x) _lines[i] = l with { X = x };
        }
    }

    void Break(string text, FontMetrics m, float size, bool wrap, float maxWidth)
    {
        Count = 0;
        int lineStart = 0, lastSpace = -1;
        float pen = 0, widthAtSpace = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i - lineStart, pen);
                lineStart = i + 1; lastSpace = -1; pen = 0;
                continue;
            }
            if (c == '\r') continue;
            float adv = m.Advance(c, size);
            if (c == ' ') { lastSpace = i; widthAtSpace = pen; }
            if (wrap && pen + adv > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    Add(lineStart, lastSpace - lineStart, widthAtSpace);
                    lineStart = lastSpace + 1;
                    pen = m.Measure(text.AsSpan(lineStart, i - lineStart), size);
                }
                else
                {
                    Add(lineStart, i - lineStart, pen);
                    lineStart = i; pen = 0;
                }
                lastSpace = -1;
            }
            pen += adv;
        }
        Add(lineStart, text.Length - lineStart, pen);
    }

    void Add(int start, int length, float width)
    {
        if (Count == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[Count++] = new TextLine(start, length, width, 0);
    }

    /// <summary>The x of the caret before character <paramref name="index"/>, and its line (rect space).</summary>
    public (float X, int Line) CaretPosition(string text, int index)
    {
        var m = FontLibrary.Metrics(_face);
        for (int i = 0; i < Count; i++)
        {
            var l = _lines[i];
            if (index <= l.Start + l.Length || i == Count - 1)
            {
                int n = Math.Clamp(index - l.Start, 0, l.Length);
                return (l.X + m.Measure(text.AsSpan(l.Start, n), FontSize), i);
            }
        }
        return (0, 0);
    }
}
