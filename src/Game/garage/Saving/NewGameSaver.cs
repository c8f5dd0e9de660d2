using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Game.Garage;

/// <summary>
/// Writes and reads one jeep's record per file, "save name.save" in the data folder:
/// JSON text, Base64, wrapped in a one-string record stream. A write replaces the file
/// atomically; a read of a damaged file yields no record and never throws.
/// </summary>
public static class NewGameSaver
{
    /// <summary>File name ending of every save.</summary>
    public const string Extension = ".save";

    /// <summary>Writes the record under the save name; false (file untouched) when the name or the disk refuses.</summary>
    public static bool Save(string saveName, CarPrefData saveData)
    {
        if (!TryPathOf(saveName, out string path)) return false;
        var bytes = Encode(saveData);
        return AtomicFileWriter.Write(path, bytes);
    }

    /// <summary>The record stored under the save name, or null when there is none or the file is damaged.</summary>
    public static CarPrefData? Load(string saveName)
    {
        if (!TryPathOf(saveName, out string path)) return null;
        Log.Info(path);
        try
        {
            if (!File.Exists(path)) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveRecordStream.MaxFileBytes)
            {
                Log.Warn($"Save file {path} is too large to be a jeep record; ignored.");
                return null;
            }
            return Decode(stream);
        }
        catch (Exception e) when (IoFailure.Is(e))
        {
            Log.Warn($"Could not read save file {path}: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The layers above report damage as false; anything else is still just a bad file.
            Log.Warn($"Save file {path} is damaged ({e.GetType().Name}); ignored.");
            return null;
        }
    }

    /// <summary>The whole file content for a record.</summary>
    public static byte[] Encode(CarPrefData data) =>
        SaveRecordStream.Write(Convert.ToBase64String(CarPrefJson.Write(data)));

    /// <summary>The record in a file's content, or null when any layer is damaged.</summary>
    public static CarPrefData? Decode(Stream stream)
    {
        if (!SaveRecordStream.TryRead(stream, out string? text) || text is null) return null;
        var bytes = new byte[(text.Length * 3 + 3) / 4];
        if (!Convert.TryFromBase64String(text, bytes, out int written)) return null;
        return CarPrefJson.TryRead(bytes.AsSpan(0, written), out var data) ? data : null;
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
        if (!AppDataFolder.IsPlainFileName(saveName))
        {
            Log.Warn($"Refused save name '{saveName}': it must be a plain file name inside the data folder.");
            return false;
        }
        if (string.IsNullOrEmpty(Launch.DataDir))
        {
            Log.Warn($"No data folder for save '{saveName}'.");
            return false;
        }
        try
        {
            return new AppDataFolder(Launch.DataDir).TryCombine(saveName + Extension, out path);
        }
        catch (Exception e) when (IoFailure.Is(e))
        {
            Log.Warn($"No data folder for save '{saveName}': {e.Message}");
            return false;
        }
    }
}
