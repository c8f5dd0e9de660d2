namespace Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be opened at all. On Linux without X11 or Wayland the window library
/// crashes inside window creation, so the host asks first and says so in one line.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there (or the system needs none of these variables); else what is missing.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or under X11 or Wayland";
    }
}
