using System.Buffers;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// The folder where the game keeps everything it remembers between launches.
/// By default <c>$XDG_DATA_HOME/mudline-valley</c>, else <c>~/.local/share/mudline-valley</c>
/// (<c>%LOCALAPPDATA%\mudline-valley</c> on Windows); <c>--data-dir</c> and tests pass their own.
/// The folder exists once an instance is made.
/// </summary>
public sealed class AppDataFolder
{
    /// <summary>Name of the game's folder under the user's data folder.</summary>
    public const string GameFolderName = "mudline-valley";

    /// <summary>The folder's name before the game was renamed; moved to <see cref="GameFolderName"/> on start.</summary>
    public const string FormerFolderName = "jeep-trails";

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
    public static AppDataFolder Resolve(string? explicitPath = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return new(explicitPath);
        string path = DefaultPath();
        MoveFormerFolder(path);
        return new(path);
    }

    /// <summary>
    /// Moves the folder of the game's former name, next to <paramref name="path"/>, to
    /// <paramref name="path"/>, so a player who updates keeps their progress. When both exist the
    /// new one is kept and the former is left untouched. Returns what happened, for the log and tests.
    /// </summary>
    public static FormerFolderMove MoveFormerFolder(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        string? parent = System.IO.Path.GetDirectoryName(path);
        if (parent is null) return FormerFolderMove.None;
        string former = System.IO.Path.Combine(parent, FormerFolderName);
        if (former == path || !Directory.Exists(former)) return FormerFolderMove.None;
        if (Directory.Exists(path) || File.Exists(path))
        {
            Log.Warn($"Both {former} and {path} exist; using {path} and leaving the old folder as it is.");
            return FormerFolderMove.BothKept;
        }
        try
        {
            // Siblings sit on one file system, so this is a rename: all or nothing.
            Directory.Move(former, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The old data folder {former} could not be moved to {path} ({e.Message}); it is left as it is.");
            return FormerFolderMove.Failed;
        }
        Log.Info($"Moved the data folder {former} to {path}.");
        return FormerFolderMove.Moved;
    }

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
