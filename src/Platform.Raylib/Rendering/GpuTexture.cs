/*
 * Keeps a GPU texture in step with a CPU-side one by comparing version numbers. Sync returns at
 * once, overwrites the pixels in place, or frees and reloads the texture when the size has
 * changed. Dispose leaves a zero id, which makes the next Sync load afresh.
 */
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>The uploaded copy of a <see cref="Texture"/>.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public Texture2D Texture;
    public int Version = -1;
    public int LastUsedFrame;

    public void Sync(Platform.Rendering.Texture t)
    {
        if (Version == t.Version && Texture.Id != 0) return;
        if (Texture.Id != 0 && Texture.Width == t.Width && Texture.Height == t.Height)
        {
            fixed (Platform.Rendering.Color* p = t.Pixels) Rl.UpdateTexture(Texture, p);
        }
        else
        {
            Dispose();
            fixed (Platform.Rendering.Color* p = t.Pixels)
            {
                // The image only borrows the pinned pixels, so it is not unloaded; the upload is
                // done with them before the pin ends.
                var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Texture = Rl.LoadTextureFromImage(image);
            }
        }
        Rl.SetTextureFilter(Texture, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(Texture, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Version = t.Version;
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Rl.UnloadTexture(Texture);
        Texture = default;
    }
}
