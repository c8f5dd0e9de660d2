using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// Tells a regular file from a FIFO, socket or device left where a file of ours should be:
/// opening a FIFO for reading waits for a writer for ever, so such a path is refused unopened.
/// </summary>
public static class FileKind
{
    /// <summary>
    /// True when nothing is at <paramref name="path"/> or it is a regular file (through symbolic
    /// links); false, with what is there, for anything else.
    /// </summary>
    public static bool IsRegularOrMissing(string path, out string what)
    {
        what = "";
        if (Directory.Exists(path))
        {
            what = "a folder";
            return false;
        }
        if (!File.Exists(path) || !OperatingSystem.IsLinux())
            return true;
        int type = TypeBits(path);
        what = type switch
        {
            -1 or 0x8000 => "",
            0x1000 => "a FIFO",
            0xC000 => "a socket",
            0x2000 or 0x6000 => "a device",
            _ => "not a regular file",
        };
        return what.Length == 0;
    }

    // statx's buffer has the same layout on every Linux architecture (stx_mode is a u16 at 28),
    // unlike stat's. -1 when the call is not available: the file is then opened as before.
    static int TypeBits(string path)
    {
        const int AtFdCwd = -100;
        const uint StatxType = 1;
        var buffer = new byte[256];
        try
        {
            if (statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
        return BitConverter.ToUInt16(buffer, 28) & 0xF000;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
