using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Raylib.Hosting;

/// <summary>
/// Runs native start-up code with the process's standard output and error pointed at /dev/null:
/// on a machine without sound, ALSA and the audio library print dozens of lines of their own,
/// where one warning of ours says it all. Our log lines of that moment are echoed afterwards.
/// </summary>
internal static class QuietNativeOutput
{
    const int StdOut = 1, StdErr = 2, WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        int savedOut = -1, savedErr = -1, devNull = -1;
        try
        {
            savedOut = dup(StdOut);
            savedErr = dup(StdErr);
            devNull = open("/dev/null", WriteOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (savedOut < 0 || savedErr < 0 || devNull < 0)
        {
            CloseAll(savedOut, savedErr, devNull);
            action();
            return;
        }

        var lines = new List<string>();
        void Keep(LogLevel level, string line)
        {
            if (level != LogLevel.Detail) lines.Add(line);
        }
        bool toConsole = Log.ToConsole;
        Log.ToConsole = false;
        Log.Written += Keep;
        dup2(devNull, StdOut);
        dup2(devNull, StdErr);
        try
        {
            action();
        }
        finally
        {
            // C's own buffers would otherwise reach the console once it is back.
            fflush(IntPtr.Zero);
            dup2(savedOut, StdOut);
            dup2(savedErr, StdErr);
            CloseAll(savedOut, savedErr, devNull);
            Log.Written -= Keep;
            Log.ToConsole = toConsole;
            if (toConsole)
                foreach (var line in lines) Console.Error.WriteLine(line);
        }
    }

    static void CloseAll(params int[] fds)
    {
        foreach (int fd in fds)
            if (fd >= 0) close(fd);
    }

    [DllImport("libc")] static extern int dup(int fd);
    [DllImport("libc")] static extern int dup2(int from, int to);
    [DllImport("libc")] static extern int close(int fd);
    [DllImport("libc")] static extern int fflush(IntPtr stream);
    [DllImport("libc")] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
