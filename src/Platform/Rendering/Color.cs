using System.Globalization;
using System.Numerics;

namespace Platform.Rendering;

/// <summary>An 8-bit RGBA colour (sRGB as authored). Shared by drawing and the UI.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(128, 128, 128);
    public static Color Red => new(220, 40, 40);
    public static Color Green => new(40, 180, 60);
    public static Color Blue => new(40, 90, 220);
    public static Color Yellow => new(250, 210, 40);

    /// <summary>From components in 0..1 (clamped).</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.Trim();
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length == 3)
        {
            byte r = Nibble(s[0]), g = Nibble(s[1]), b = Nibble(s[2]);
            return new((byte)(r * 17), (byte)(g * 17), (byte)(b * 17));
        }
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"'{hex}' is not a colour like #RRGGBB.");
        byte Hex(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new(Hex(0), Hex(2), Hex(4), s.Length == 8 ? Hex(6) : (byte)255);
    }

    static byte Nibble(char c) => byte.Parse(c.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    /// <summary>Straight blend per channel; t is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(
            (byte)MathF.Round(a.R + (b.R - a.R) * t),
            (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t),
            (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Same colour with alpha from 0..1.</summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>RGB scaled by a factor (alpha kept); factors above 1 brighten up to white.</summary>
    public Color Scaled(float factor) => new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    /// <summary>Channels multiplied (tinting).</summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>Channels in 0..1.</summary>
    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public Vector3 ToVector3() => new(R / 255f, G / 255f, B / 255f);

    public string ToHex() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
