using System.Buffers.Binary;

namespace Platform.UI;

/// <summary>
/// Advance widths read from a font file's cmap and hmtx tables. Sizes follow the font loader's
/// rule: a size in pixels is the height from the lowest descender to the highest ascender.
/// </summary>
public sealed class FontMetrics
{
    readonly ushort[] _advance; // font units per char (BMP), 0 = no glyph
    readonly float _unitsToPixelsPerSize;

    FontMetrics(ushort[] advance, float ascender, float descender, float defaultAdvance)
    {
        _advance = advance;
        float height = ascender - descender;
        _unitsToPixelsPerSize = 1f / height;
        Ascent = ascender / height;
        DefaultAdvance = defaultAdvance / height;
    }

    /// <summary>Ascent as a fraction of the size (baseline below the line top).</summary>
    public float Ascent { get; }

    /// <summary>Advance of a missing glyph, as a fraction of the size.</summary>
    public float DefaultAdvance { get; }

    /// <summary>Half an em per glyph: used when no font file is registered.</summary>
    public static FontMetrics Fallback { get; } = new(new ushort[65536], 800, -200, 500);

    /// <summary>Horizontal advance of a character at a size, in the same units as the size.</summary>
    public float Advance(char c, float size)
    {
        int a = _advance[c];
        return a == 0 ? DefaultAdvance * size : a * _unitsToPixelsPerSize * size;
    }

    /// <summary>Width of a run of text on one line.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += Advance(text[i], size);
        return w;
    }

    /// <summary>Reads the metrics of a TrueType or OpenType (CFF) file.</summary>
    public static FontMetrics Parse(byte[] file)
    {
        var d = file.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(d[4..]);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            var rec = d.Slice(12 + 16 * i, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            switch (System.Text.Encoding.ASCII.GetString(rec[..4]))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("Font file lacks head, hhea, hmtx or cmap.");
        short ascender = BinaryPrimitives.ReadInt16BigEndian(d[(hhea + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(d[(hhea + 6)..]);
        int longMetrics = BinaryPrimitives.ReadUInt16BigEndian(d[(hhea + 34)..]);
        ushort AdvanceOf(int glyph)
        {
            int g = Math.Min(glyph, longMetrics - 1);
            return BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(hmtx + 4 * g));
        }
        var advance = new ushort[65536];
        int sub = FindUnicodeSubtable(d, cmap);
        if (sub < 0) throw new InvalidDataException("Font file has no Unicode format 4 cmap.");
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(d[(sub + 6)..]);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(d[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(d[(starts + 2 * s)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(d[(deltas + 2 * s)..]);
            int rangeAt = ranges + 2 * s;
            int range = BinaryPrimitives.ReadUInt16BigEndian(d[rangeAt..]);
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeAt + range + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(d[at..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) advance[c] = Math.Max((ushort)1, AdvanceOf(glyph));
            }
        }
        return new FontMetrics(advance, ascender, descender, AdvanceOf(0));
    }

    static int FindUnicodeSubtable(ReadOnlySpan<byte> d, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(d[(cmap + 2)..]);
        int best = -1;
        for (int i = 0; i < count; i++)
        {
            var rec = d.Slice(cmap + 4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            if (BinaryPrimitives.ReadUInt16BigEndian(d[offset..]) != 4) continue;
            if ((platform == 3 && encoding == 1) || platform == 0) best = offset;
        }
        return best;
    }
}
