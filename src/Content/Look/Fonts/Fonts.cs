using System.Reflection;
using Platform.UI;

namespace Content.Look;

/// <summary>The game's font files, embedded in this assembly (licences beside them in Look/Fonts).</summary>
public static class Fonts
{
    static byte[] Read(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Fonts/" + file)
            ?? throw new InvalidOperationException($"Font {file} is not embedded.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    static readonly Lazy<byte[]> _plain = new(() => Read("RobotoCondensed-Regular.ttf"));
    static readonly Lazy<byte[]> _bold = new(() => Read("RobotoCondensed-Bold.ttf"));
    static readonly Lazy<byte[]> _display = new(() => Read("BebasNeue-Regular.otf"));

    /// <summary>Roboto Condensed Regular (Apache 2.0).</summary>
    public static byte[] Plain => _plain.Value;

    /// <summary>Roboto Condensed Bold (Apache 2.0).</summary>
    public static byte[] Bold => _bold.Value;

    /// <summary>Bebas Neue (SIL Open Font License 1.1).</summary>
    public static byte[] Display => _display.Value;

    /// <summary>Hands the three faces to the UI; call once at boot (again is harmless).</summary>
    public static void Register()
    {
        if (FontLibrary.Bytes(FontFace.Plain) == Plain) return;
        FontLibrary.Register(FontFace.Plain, Plain);
        FontLibrary.Register(FontFace.Bold, Bold);
        FontLibrary.Register(FontFace.Display, Display);
    }
}
