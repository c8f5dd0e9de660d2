namespace Platform.Core;

/// <summary>
/// Runs one component call so that a fault in one behaviour is logged and the frame goes on,
/// the way a shipped game keeps running past a bug in one object.
/// </summary>
internal static class Guard
{
    /// <summary>When true, faults are thrown instead of logged (engine tests use it to see failures).</summary>
    public static bool Rethrow { get; set; }

    public static void Run(Component c, Action<Component> call)
    {
        if (Rethrow) { call(c); return; }
        try { call(c); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on '{SafeName(c)}': {e}"); }
    }

    public static void Run<TArg>(Component c, Action<Component, TArg> call, TArg arg)
    {
        if (Rethrow) { call(c, arg); return; }
        try { call(c, arg); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on '{SafeName(c)}': {e}"); }
    }

    static string SafeName(Component c)
    {
        try { return c.Object.Path; } catch { return "?"; }
    }
}
