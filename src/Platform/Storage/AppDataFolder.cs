using System.Buffers;

namespace Platform.Storage;

/// <summary>
/// The folder where the game keeps everything it remembers between launches.
/// By default <c>$XDG_DATA_HOME/jeep-trails</c>, else <c>~/.local/share/jeep-trails</c>
/// (<c>%LOCALAPPDATA%\jeep-trails</c> on Windows); <c>--data-dir</c> and tests pass their own.
/// The folder exists once an instance is made.
/// </summary>
public sealed class AppDataFolder
{
    /// <summary>Name of the game's folder under the user's data folder.</summary>
    public const string GameFolderName = "jeep-trails";

    // Both separators and the drive colon are refused everywhere, so a name that works on one
    // system never escapes the folder on another.
    static readonly SearchValues<char> RefusedChars =
        SearchValues.Create([.. System.IO.Path.GetInvalidFileNameChars(), '/', '\\', ':']);

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>Uses <paramref name="path"/> as the data folder and creates it when missing.</summary>
    /// <exception cref="IOException">The folder cannot be created (the host reports it and stops).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be created.</exception>
    public AppDataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    /// <summary>The explicit folder when one is given (<c>--data-dir</c>), else the user's default.</summary>
    public static AppDataFolder Resolve(string? explicitPath = null) =>
        new(string.IsNullOrWhiteSpace(explicitPath) ? DefaultPath() : explicitPath);

    /// <summary>The default folder for this user and operating system; creates nothing.</summary>
    public static string DefaultPath() => DefaultPath(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        OperatingSystem.IsWindows());

    // Pure so tests can check every case without touching the process environment.
    internal static string DefaultPath(string? xdgDataHome, string? home, string? localAppData, bool isWindows)
    {
        if (isWindows && !string.IsNullOrEmpty(localAppData))
            return System.IO.Path.Combine(localAppData, GameFolderName);
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, GameFolderName);
        // No home at all (a bare service account): fall back to the working folder rather than fail.
        string baseFolder = string.IsNullOrEmpty(home) ? Environment.CurrentDirectory : home;
        return System.IO.Path.Combine(baseFolder, ".local", "share", GameFolderName);
    }

    /// <summary>
    /// The path of <paramref name="fileName"/> inside this folder, or false when the name is not a
    /// plain file name (see <see cref="IsPlainFileName"/>); <paramref name="path"/> is then empty.
    /// </summary>
    public bool TryCombine(string name, out string path)
    {
        if (!IsPlainFileName(name))
        {
            path = string.Empty;
            return false;
        }
        path = System.IO.Path.Combine(Path, name);
        return true;
    }

    /// <summary>Like <see cref="TryCombine"/>, for names fixed in code.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public string Combine(string fileName) =>
        TryCombine(fileName, out string path)
            ? path
            : throw new ArgumentException($"'{fileName}' is not a plain file name", nameof(fileName));

    /// <summary>
    /// True for a name that stays inside the folder on every system: not empty, not "." or "..",
    /// and without '/', '\', ':' or characters the file system refuses.
    /// </summary>
    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name == "." || name == "..")
            return false;
        return name.AsSpan().IndexOfAny(RefusedChars) < 0;
    }
}
