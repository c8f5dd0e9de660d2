using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Game.Garage;

/// <summary>
/// Writes and reads one jeep's record per file, "save name.save" in the data folder:
/// JSON text, Base64, wrapped in a one-string record stream. A write is committed together with
/// the progress store (so a purchase's lower balance and its part land as one unit, see
/// <see cref="ProgressStore.CommitFile"/>); a read of a damaged file yields no record, never
/// throws, and moves the file aside so the next save cannot overwrite what was there.
/// </summary>
public static class NewGameSaver
{
    /// <summary>File name ending of every save.</summary>
    public const string Extension = ".save";

    /// <summary>True when the save name makes a plain file name inside the data folder.</summary>
    public static bool IsSaveName(string saveName) =>
        AppDataFolder.IsPlainFileName(saveName) && AppDataFolder.IsPlainFileName(saveName + Extension);

    /// <summary>
    /// Writes the record under the save name, with the store's pending changes. False when the
    /// name is refused, or when the disk refuses for now: the write then waits in memory and is
    /// retried until it lands.
    /// </summary>
    public static bool Save(string saveName, CarPrefData saveData)
    {
        if (!TryPathOf(saveName, out string path)) return false;
        var bytes = Encode(saveData);
        var store = ProgressStore.Current;
        if (SameFolder(store, path)) return store.CommitFile(Path.GetFileName(path), bytes);
        // No store keeps this folder (a tool or test working on files alone): nothing to keep in step.
        return AtomicFileWriter.Write(path, bytes);
    }

    /// <summary>The record stored under the save name, or null when there is none or the file is damaged.</summary>
    public static CarPrefData? Load(string saveName)
    {
        if (!TryPathOf(saveName, out string path)) return null;
        // The full path goes to the kept log only: it names the user's home folder.
        Log.Detail(path);
        var store = ProgressStore.Current;
        if (SameFolder(store, path) && store.TryGetCommittedFile(Path.GetFileName(path), out byte[] committed))
        {
            // Newer than the file: its own write has not landed yet.
            var pending = Decode(committed);
            if (pending is not null) return pending;
        }
        try
        {
            if (Directory.Exists(path))
            {
                Log.Warn($"Save file {saveName}{Extension} is a folder; ignored.");
                return null;
            }
            if (!File.Exists(path)) return null;
            if (!FileKind.IsRegularOrMissing(path, out string what))
                return SetAside(path, saveName, what);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveRecordStream.MaxFileBytes)
            {
                stream.Dispose();
                return SetAside(path, saveName, "too large to be a jeep record");
            }
            var record = Decode(stream);
            if (record is not null) return record;
            stream.Dispose();
            return SetAside(path, saveName, "damaged");
        }
        catch (Exception e) when (IoFailure.Is(e))
        {
            Log.Warn($"Could not read save file {saveName}{Extension}: {e.Message}");
            return null;
        }
    }

    static CarPrefData? SetAside(string path, string saveName, string problem)
    {
        string? aside = DamagedFiles.MoveAside(path, out string error);
        if (aside is not null)
            Log.Warn($"Save file {saveName}{Extension} is {problem}; kept as {Path.GetFileName(aside)}, the jeep starts from its factory record.");
        else
            Log.Warn($"Save file {saveName}{Extension} is {problem} and could not be moved aside ({error}); the jeep starts from its factory record.");
        return null;
    }

    static bool SameFolder(ProgressStore store, string path) =>
        store.Folder is { } folder && string.Equals(folder, Path.GetDirectoryName(path), StringComparison.Ordinal);

    /// <summary>The whole file content for a record.</summary>
    public static byte[] Encode(CarPrefData data) =>
        SaveRecordStream.Write(Convert.ToBase64String(CarPrefJson.Write(data)));

    /// <summary>The record in a file's content, or null when any layer is damaged.</summary>
    public static CarPrefData? Decode(Stream stream)
    {
        try
        {
            if (!SaveRecordStream.TryRead(stream, out string? text) || text is null) return null;
            var bytes = new byte[(text.Length * 3 + 3) / 4];
            if (!Convert.TryFromBase64String(text, bytes, out int written)) return null;
            return CarPrefJson.TryRead(bytes.AsSpan(0, written), out var data) ? data : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException && !IoFailure.Is(e))
        {
            // The layers below report damage as false; anything else is still just a bad file.
            return null;
        }
    }

    /// <summary>The record in a file's content, or null when any layer is damaged.</summary>
    public static CarPrefData? Decode(byte[] content)
    {
        using var stream = new MemoryStream(content, writable: false);
        return Decode(stream);
    }

    /// <summary>The file of a save name, refusing names that would leave the data folder.</summary>
    public static bool TryPathOf(string saveName, out string path)
    {
        path = string.Empty;
        if (!IsSaveName(saveName))
        {
            Log.Warn($"Refused save name '{saveName}': it must be a plain file name inside the data folder.");
            return false;
        }
        if (string.IsNullOrEmpty(Launch.DataDir))
        {
            Log.Warn($"No data folder for save '{saveName}'.");
            return false;
        }
        // The folder is not created here: a refused disk must not turn a save into no save at all.
        path = Path.Combine(Path.GetFullPath(Launch.DataDir), saveName + Extension);
        return true;
    }
}
