using System.Globalization;

namespace Game.Shell;

/// <summary>
/// What the launch detection knows about the machine. Tests set the overrides; otherwise the
/// values come from the operating system and the graphics driver.
/// </summary>
public static class DeviceInfo
{
    /// <summary>Set to pretend a machine with this much system memory (MB).</summary>
    public static long? SystemMemoryOverride { get; set; }

    /// <summary>Set to pretend a graphics driver reporting this much memory (MB).</summary>
    public static long? GraphicsMemoryOverride { get; set; }

    /// <summary>Set to pretend this many processor cores.</summary>
    public static int? ProcessorCountOverride { get; set; }

    /// <summary>Where the graphics memory comes from when not overridden; the renderer may plug in its driver query. 0 = none reported.</summary>
    public static Func<long>? GraphicsMemorySource { get; set; }

    /// <summary>Total system memory in megabytes.</summary>
    public static long SystemMemoryMb => SystemMemoryOverride ?? ReadSystemMemoryMb();

    /// <summary>Graphics memory the driver reports in megabytes; 0 when it reports none.</summary>
    public static long GraphicsMemoryMb
    {
        get
        {
            if (GraphicsMemoryOverride is { } g) return g;
            try { return Math.Max(0, GraphicsMemorySource?.Invoke() ?? 0); }
            catch (Exception) { return 0; }
        }
    }

    public static int ProcessorCount => ProcessorCountOverride ?? Environment.ProcessorCount;

    /// <summary>System plus graphics memory (MB), the figure the quality table uses.</summary>
    public static long DeviceMemoryMb => SystemMemoryMb + GraphicsMemoryMb;

    public static void ClearOverrides()
    {
        SystemMemoryOverride = null;
        GraphicsMemoryOverride = null;
        ProcessorCountOverride = null;
    }

    static long ReadSystemMemoryMb()
    {
        // The machine's total, not the share a container or the GC would grant us.
        try
        {
            if (File.Exists("/proc/meminfo"))
                foreach (var line in File.ReadLines("/proc/meminfo"))
                {
                    if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                    var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb))
                        return kb / 1024;
                }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
    }
}
