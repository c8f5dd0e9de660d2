/*
 * Checks colour parsing, blending and formatting, and the pixels of generated textures at spots
 * where the expected colour is known.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ColorAndTextureTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("336699", 0x33, 0x66, 0x99, 255)]
    [InlineData("#11223344", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("#fff", 255, 255, 255, 255)]
    public void Hex_colours_parse(string hex, int r, int g, int b, int a)
    {
        // Six digits leave alpha at 255, eight set it, and in the three-digit form each digit is
        // doubled, so f becomes ff.
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));
    }

    [Fact]
    public void Bad_hex_is_refused()
    {
        Assert.Throws<FormatException>(() => Color.FromHex("#12345"));
    }

    [Fact]
    public void Lerp_and_alpha_helpers()
    {
        // Half of 255 is 127.5 and must come out as 128, so channels are rounded, not cut off. A
        // factor of 7 is clamped to 1.
        Assert.Equal(new Color(50, 100, 125, 128), Color.Lerp(new Color(0, 0, 0, 0), new Color(100, 200, 250, 255), 0.5f));
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 7f));
        Assert.Equal(128, Color.Red.WithAlpha(0.5f).A);
        Assert.Equal("#FF8000", new Color(255, 128, 0).ToHex());
    }

    [Fact]
    public void Generated_textures_have_the_asked_size_and_colours()
    {
        var a = Color.Black;
        var b = Color.White;
        // Two cells across 8 pixels are 4 pixels each, so x = 4 starts the second cell, and moving
        // down by 4 as well returns to the first colour.
        var checker = Texture.Checker(8, 2, a, b);
        Assert.Equal(a, checker[0, 0]);
        Assert.Equal(b, checker[4, 0]);
        Assert.Equal(a, checker[4, 4]);
        var gradient = Texture.Gradient(4, 5, a, b);
        Assert.Equal(a, gradient[2, 0]);
        Assert.Equal(b, gradient[2, 4]);
        var stripes = Texture.Stripes(8, 2, a, b);
        Assert.Equal(a, stripes[0, 3]);
        Assert.Equal(b, stripes[2, 3]);
        var noise = Texture.Noise(16, a, b, 4, seed: 3);
        Assert.Equal(256, noise.Pixels.Length);
        Assert.True(noise.Pixels.Distinct().Count() > 8, "noise should vary");
        int v = noise.Version;
        noise.MarkChanged();
        Assert.True(noise.Version > v);
    }
}
