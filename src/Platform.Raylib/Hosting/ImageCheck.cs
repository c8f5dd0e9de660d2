using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Hosting;

/// <summary>Tells a real picture from a blank one (the smoke run's screenshot check).</summary>
public static class ImageCheck
{
    /// <summary>Number of distinct colours in a PNG (sampled), 0 when it cannot be read.</summary>
    public static unsafe int DistinctColours(string path)
    {
        if (!File.Exists(path)) return 0;
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var image = Rl.LoadImage(path);
        if (image.Width == 0 || image.Height == 0) return 0;
        var colours = Rl.LoadImageColors(image);
        var seen = new HashSet<int>();
        int count = image.Width * image.Height;
        for (int i = 0; i < count && seen.Count < 4096; i += 7)
        {
            var c = colours[i];
            seen.Add(c.R << 16 | c.G << 8 | c.B);
        }
        Rl.UnloadImageColors(colours);
        Rl.UnloadImage(image);
        return seen.Count;
    }
}
