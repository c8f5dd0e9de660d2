using System.Runtime.InteropServices;

namespace Platform.Raylib.UI;

/// <summary>
/// Copies a block of the bound framebuffer into a texture with OpenGL's own copy (the one call
/// raylib does not wrap). The software rasteriser samples plain textures far faster than render
/// targets, so baked text is drawn from a plain copy.
/// </summary>
internal static class PageCopy
{
    const int Texture2D = 0x0DE1;
    static bool _failed;

    [DllImport("libGL.so.1", EntryPoint = "glCopyTexSubImage2D")]
    static extern void CopyTexSubImage2D(int target, int level, int xoffset, int yoffset, int x, int y, int width, int height);

    /// <summary>Copies a block (GL pixels, bottom-up) of the read framebuffer to the same place in the texture; false when the call is not there.</summary>
    public static bool Copy(uint texture, int x, int y, int width, int height)
    {
        if (_failed) return false;
        try
        {
            Raylib_cs.Rlgl.EnableTexture(texture);
            CopyTexSubImage2D(Texture2D, 0, x, y, x, y, width, height);
            Raylib_cs.Rlgl.DisableTexture();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            Raylib_cs.Rlgl.DisableTexture();
            return false;
        }
    }
}
