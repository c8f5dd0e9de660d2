using Platform.Core;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// Reads one PC setting from the store and checks it: a value of the wrong kind or outside what
/// the page offers is removed with a log line, and the caller gets the default.
/// </summary>
internal static class StoredValue
{
    public static bool TryInt(string key, Func<int, bool> allowed, out int value)
    {
        var store = ProgressStore.Current;
        value = 0;
        if (!store.TryGetKind(key, out var kind)) return false;
        if (kind == EntryKind.Int && allowed(value = store.GetInt(key))) return true;
        Refuse(key, kind == EntryKind.Int ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "a " + kind + " value");
        return false;
    }

    public static bool TryFloat(string key, float min, float max, out float value)
    {
        var store = ProgressStore.Current;
        value = 0f;
        if (!store.TryGetKind(key, out var kind)) return false;
        if (kind == EntryKind.Float && float.IsFinite(value = store.GetFloat(key)) && value >= min && value <= max) return true;
        Refuse(key, kind == EntryKind.Float ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "a " + kind + " value");
        return false;
    }

    public static bool TryText(string key, out string value)
    {
        var store = ProgressStore.Current;
        value = "";
        if (!store.TryGetKind(key, out var kind)) return false;
        if (kind == EntryKind.String) { value = store.GetString(key); return true; }
        Refuse(key, "a " + kind + " value");
        return false;
    }

    public static void Refuse(string key, string shown)
    {
        Log.Warn($"Setting '{key}' holds {shown}, which is not allowed; using the default.");
        ProgressStore.Current.DeleteKey(key);
    }
}
