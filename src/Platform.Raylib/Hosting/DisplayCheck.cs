namespace Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be opened at all. On Linux without X11 or Wayland the window library
/// crashes inside window creation, so the host asks first and says so in one line.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there (or the system has no such variables); else what is missing.</summary>
    public static string? Problem() => Problem(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // Pure so tests can check it without touching the process environment.
    internal static string? Problem(bool usesX11OrWayland, string? display, string? waylandDisplay) =>
        !usesX11OrWayland || !string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(waylandDisplay)
            ? null
            : "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or under X11 or Wayland";
}
