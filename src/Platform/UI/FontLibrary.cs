namespace Platform.UI;

/// <summary>
/// Font files by face. Content registers the bytes at boot; text layout reads the metrics
/// and the painter builds its glyph atlases from the same bytes.
/// </summary>
public static class FontLibrary
{
    static readonly byte[]?[] _bytes = new byte[]?[Enum.GetValues<FontFace>().Length];
    static readonly FontMetrics?[] _metrics = new FontMetrics?[_bytes.Length];

    /// <summary>Bumped on every registration so painters reload their atlases.</summary>
    public static int Version { get; private set; }

    /// <summary>Registers a TrueType or OpenType file for a face (replaces an earlier one).</summary>
    public static void Register(FontFace face, byte[] fontFile)
    {
        var metrics = FontMetrics.Parse(fontFile);
        _bytes[(int)face] = fontFile;
        _metrics[(int)face] = metrics;
        Version++;
    }

    /// <summary>The registered file, or null.</summary>
    public static byte[]? Bytes(FontFace face) => _bytes[(int)face];

    /// <summary>File extension the font loader needs (".ttf" or ".otf").</summary>
    public static string Extension(FontFace face)
    {
        var b = _bytes[(int)face];
        return b is { Length: > 4 } && b[0] == 'O' && b[1] == 'T' && b[2] == 'T' && b[3] == 'O' ? ".otf" : ".ttf";
    }

    /// <summary>Metrics of the face; a generic fallback when nothing is registered (bare tests).</summary>
    public static FontMetrics Metrics(FontFace face) => _metrics[(int)face] ?? _metrics[0] ?? FontMetrics.Fallback;
}
