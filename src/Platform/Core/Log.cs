namespace Platform.Core;

/// <summary>Severity of an engine log line. <see cref="Detail"/> lines are kept and mirrored but never echoed to the console.</summary>
public enum LogLevel { Info, Warning, Error, Detail }

/// <summary>
/// The engine log: plain lines to standard error, with the most recent ones kept in memory
/// so tests and diagnostics overlays can read them.
/// </summary>
public static class Log
{
    const int Capacity = 512;
    static readonly string[] _ring = new string[Capacity];
    static int _next;
    static int _count;

    /// <summary>When false, lines are kept in memory only (tests turn console output off).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Called with every line after it is stored; the windowed host mirrors lines to a file.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A line for the kept log and the log file only (paths of the user's files, for example).</summary>
    public static void Detail(string message) => Write(LogLevel.Detail, message);

    public static void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        lock (_ring)
        {
            _ring[_next] = line;
            _next = (_next + 1) % Capacity;
            if (_count < Capacity) _count++;
        }
        if (ToConsole && level != LogLevel.Detail) Console.Error.WriteLine(line);
        Written?.Invoke(level, line);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public static IReadOnlyList<string> Recent
    {
        get
        {
            lock (_ring)
            {
                var list = new List<string>(_count);
                int start = (_next - _count + Capacity) % Capacity;
                for (int i = 0; i < _count; i++) list.Add(_ring[(start + i) % Capacity]);
                return list;
            }
        }
    }

    /// <summary>True when a kept line contains the text.</summary>
    public static bool Contains(string text)
    {
        foreach (var line in Recent) if (line.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void Clear()
    {
        lock (_ring) { _next = 0; _count = 0; Array.Clear(_ring); }
    }
}
