using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Services;

/// <summary>
/// Opens web links in the desktop's browser, but only https addresses that content put on the
/// allow-list (store pages, the privacy policy). Everything else is refused and logged. The
/// opener runs without a shell (xdg-open, open or explorer); in headless runs, or when there
/// is no opener, the link is logged instead.
/// </summary>
public static class LinkOpener
{
    static readonly HashSet<string> _allowed = new(StringComparer.Ordinal);

    static LinkOpener() => ServicesSystem.EnsureHooked();

    /// <summary>The last address that passed the checks (opened or logged), for tests.</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>Puts exact addresses on the allow-list (content calls this at boot).</summary>
    public static void Allow(params string[] urls)
    {
        foreach (var u in urls) _allowed.Add(u);
    }

    public static void ClearAllowed() => _allowed.Clear();

    /// <summary>True when the address is an absolute https address on the allow-list.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttps) return false;
        if (!string.IsNullOrEmpty(uri.UserInfo)) return false;
        return _allowed.Contains(url);
    }

    /// <summary>Opens an allowed address. False (and a log line) when refused or when no opener ran.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warn($"Link refused: {url}");
            return false;
        }
        LastOpened = url;
        if (Engine.Headless)
        {
            Log.Info($"Link (headless, not opened): {url}");
            return true;
        }
        var opener = FindOpener();
        if (opener is null)
        {
            Log.Info($"Link (no desktop opener found): {url}");
            return false;
        }
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
            info.ArgumentList.Add(url!);
            using var process = Process.Start(info);
            Log.Info($"Link opened: {url}");
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Link could not be opened ({e.Message}): {url}");
            return false;
        }
    }

    static string? FindOpener()
    {
        string name = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "explorer.exe"
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    internal static void ResetState()
    {
        LastOpened = null;
        _allowed.Clear();
    }
}
