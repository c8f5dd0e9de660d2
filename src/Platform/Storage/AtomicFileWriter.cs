using System.Buffers;
using System.Text;

namespace Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut leaves either the old or the new content, never
/// a mix: the bytes go to <c>path + ".tmp"</c>, are flushed to the disk, and the temp file is then
/// renamed over the target. IO failures are logged and reported as false, never thrown.
/// </summary>
public static class AtomicFileWriter
{
    /// <summary>Suffix of the temp file written next to the target.</summary>
    public const string TempSuffix = ".tmp";

    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Receives every storage diagnostic line (failed writes, damaged files). The engine points it
    /// at its log; it starts by writing to standard error. Null silences it.
    /// </summary>
    public static Action<string>? Log { get; set; } = DefaultLog;

    static void DefaultLog(string message) => Console.Error.WriteLine(message);

    internal static void Report(string message) => Log?.Invoke("storage: " + message);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>; creates the folder when missing.</summary>
    /// <returns>True when the new content is in place; false (target untouched) on any IO failure.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string tempPath = path + TempSuffix;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);

            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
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
            Report($"could not write {path}: {e.Message}");
            TryDelete(tempPath);
            return false;
        }
    }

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
            // A leftover temp file is harmless: it is never read and the next write truncates it.
        }
    }
}
