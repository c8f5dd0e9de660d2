using System.Buffers;
using System.Text;

namespace Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut leaves either the old or the new content, never
/// a mix: the bytes go to a fresh <c>path + ".tmp"</c> (any leftover is removed first and the new
/// one is created exclusively, so a link planted there is never written through), are flushed
/// to the disk, and the temp file is then renamed over the target. IO failures are reported as
/// false, never thrown.
/// </summary>
public static class AtomicFileWriter
{
    /// <summary>Suffix of the temp file written next to the target.</summary>
    public const string TempSuffix = ".tmp";

    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Receives every storage diagnostic line (failed writes, damaged files): the engine log's
    /// warnings unless a test points it elsewhere. Null silences it.
    /// </summary>
    public static Action<string>? Log { get; set; } = DefaultLog;

    static void DefaultLog(string message) => Platform.Core.Log.Warn(message);

    internal static void Report(string message) => Log?.Invoke("storage: " + message);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>; creates the folder when missing. A failure is logged.</summary>
    /// <returns>True when the new content is in place; false (target untouched) on any IO failure.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (TryWrite(path, bytes, out string error)) return true;
        Report($"could not write {path}: {error}");
        return false;
    }

    /// <summary>Like <see cref="Write"/> but logs nothing: the caller says what failed, once.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string error)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        error = "";
        string tempPath = path + TempSuffix;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);

            // Deleting a symbolic link removes the link, not what it points at.
            if (File.Exists(tempPath) || IsDanglingLink(tempPath))
                File.Delete(tempPath);
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Without this the rename can reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            error = e.Message;
            TryDelete(tempPath);
            return false;
        }
    }

    static bool IsDanglingLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="text"/> as UTF-8 without a byte order mark.</summary>
    /// <returns>True when the new content is in place; false (target untouched) on any IO failure.</returns>
    public static bool WriteText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Utf8NoBom.GetMaxByteCount(text.Length));
        try
        {
            int length = Utf8NoBom.GetBytes(text, buffer);
            return Write(path, buffer.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    internal static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException;

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // A leftover temp file is harmless: it is never read and the next write removes it.
        }
    }
}
