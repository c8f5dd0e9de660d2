using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Everything the game remembers between launches: 32-bit ints, 32-bit floats and texts by key,
/// kept in <c>progress.json</c> in the app data folder.
/// A key holds one kind at a time: setting another kind replaces the value, and reading a key
/// as a kind it does not hold returns the default, as if it were absent (<see cref="HasKey"/>
/// still says true). Keys are compared ordinally (case matters).
/// Reads and writes are main-thread only and allocate nothing beyond the stored text itself.
/// The engine calls <see cref="Save"/> at the end of every frame in which <see cref="IsDirty"/>
/// is true, and at quit.
/// </summary>
public sealed partial class ProgressStore
{
    /// <summary>Name of the store's file inside the data folder.</summary>
    public const string FileName = "progress.json";

    /// <summary>Suffix of the first copy a damaged file is moved to; later ones get a number after it.</summary>
    public const string CorruptSuffix = DamagedFiles.Suffix;

    /// <summary>Largest progress file that is read; a bigger one is kept aside unread.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// The store of the running game, set by the engine at start. Until then it is an in-memory
    /// store, so game code can always read it.
    /// </summary>
    public static ProgressStore Current { get; set; } = InMemory();

    readonly Dictionary<string, Entry> _entries = new();
    readonly SaveRetry _retry = new();
    readonly List<string> _unwrittenFiles = new();
    readonly List<(string Key, Action OnChange)> _watchers = new();
    ArrayBufferWriter<byte>? _saveBuffer;
    Utf8JsonWriter? _saveWriter;

    ProgressStore(string? filePath) => FilePath = filePath;

    /// <summary>Full path of the store's file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Full path of the folder of the store's file; null for an in-memory store.</summary>
    public string? Folder => FilePath is null ? null : Path.GetDirectoryName(FilePath);

    /// <summary>True when a value changed since the last load or successful <see cref="Save"/>.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>True when the file found at open was damaged and moved aside, so the store started empty.</summary>
    public bool StartedFromDamagedFile { get; private set; }

    /// <summary>
    /// True while the disk refuses the store's writes (its file or a file committed with it): the
    /// game's progress lives only in memory until a retry lands. The game shows a notice.
    /// </summary>
    public bool CannotSave => _retry.Failing;

    /// <summary>Number of keys of every kind.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// Loads the store from <c>progress.json</c> in <paramref name="folder"/>. A missing file gives
    /// an empty store. A damaged or unreadable file, one over <see cref="MaxFileBytes"/>, and a
    /// FIFO, folder or device in its place are moved aside (<c>progress.json.corrupt</c>, then
    /// numbered copies, none overwritten) and the store starts empty, as on a first launch. One
    /// value of the wrong kind in an otherwise whole file costs only that key. A leftover
    /// <c>progress.json.tmp</c> from an interrupted save is ignored. Files committed with the store
    /// whose own write did not land are written now (<see cref="CommitFile"/>). Never throws for
    /// the file's content or IO errors.
    /// </summary>
    public static ProgressStore Open(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var store = new ProgressStore(Path.Combine(Path.GetFullPath(folder), FileName));
        store.Load();
        store.FindUnwrittenFiles();
        store.WriteCommittedFiles();
        return store;
    }

    /// <summary>A store without a file: <see cref="Save"/> only clears <see cref="IsDirty"/>.</summary>
    public static ProgressStore InMemory() => new(null);

    void Load()
    {
        string path = FilePath!;
        string problem;
        var dropped = new List<string>();
        try
        {
            if (!FileKind.IsRegularOrMissing(path, out string what))
                problem = what + " is in its place";
            else if (!File.Exists(path))
                return;
            else if (new FileInfo(path).Length > MaxFileBytes)
                problem = $"larger than {MaxFileBytes / (1024 * 1024)} MB";
            else
            {
                byte[] bytes = File.ReadAllBytes(path);
                if (ProgressFile.TryRead(bytes, _entries, out problem, dropped))
                {
                    foreach (string line in dropped)
                        AtomicFileWriter.Report($"{path}: {line}; that key is left out");
                    return;
                }
            }
        }
        catch (Exception e) when (AtomicFileWriter.IsIoFailure(e))
        {
            // Starting empty and saving later would overwrite it, so an unreadable file is kept
            // aside like a damaged one.
            problem = "unreadable: " + e.Message;
        }

        _entries.Clear();
        StartedFromDamagedFile = true;
        string? aside = DamagedFiles.MoveAside(path, out string error);
        if (aside is not null)
            AtomicFileWriter.Report($"{path} is damaged ({problem}); moved to {aside}, starting empty");
        else
            AtomicFileWriter.Report($"{path} is damaged ({problem}) and could not be moved aside ({error}); starting empty");
    }

    /// <summary>The int at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ref readonly Entry entry = ref Find(key);
        return !Unsafe.IsNullRef(in entry) && entry.Kind == EntryKind.Int ? entry.Int : defaultValue;
    }

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another kind (an int is not converted).</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ref readonly Entry entry = ref Find(key);
        return !Unsafe.IsNullRef(in entry) && entry.Kind == EntryKind.Float ? entry.Float : defaultValue;
    }

    /// <summary>
    /// Like <see cref="GetFloat"/> for values that reach physics or layout: a stored NaN or
    /// infinity (a hand-edited or damaged file) is refused with a log line and reads as
    /// <paramref name="defaultValue"/>.
    /// </summary>
    public float GetFiniteFloat(string key, float defaultValue)
    {
        float value = GetFloat(key, defaultValue);
        if (float.IsFinite(value))
            return value;
        AtomicFileWriter.Report($"\"{key}\" holds {value}, which is not a usable number; {defaultValue} is used instead");
        return defaultValue;
    }

    /// <summary>The text at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another kind.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ref readonly Entry entry = ref Find(key);
        return !Unsafe.IsNullRef(in entry) && entry.Kind == EntryKind.String ? entry.String! : defaultValue;
    }

    /// <summary>Stores an int, replacing any value of any kind at <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Set(key, Entry.OfInt(value));

    /// <summary>Stores a float (bit for bit, NaN included), replacing any value of any kind at <paramref name="key"/>.</summary>
    public void SetFloat(string key, float value) => Set(key, Entry.OfFloat(value));

    /// <summary>Stores a text, replacing any value of any kind at <paramref name="key"/>; null is stored as "".</summary>
    public void SetString(string key, string value) => Set(key, Entry.OfString(value ?? ""));

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => !Unsafe.IsNullRef(in Find(key));

    /// <summary>The kind held at <paramref name="key"/>; false when absent.</summary>
    public bool TryGetKind(string key, out EntryKind kind)
    {
        ref readonly Entry entry = ref Find(key);
        kind = Unsafe.IsNullRef(in entry) ? default : entry.Kind;
        return !Unsafe.IsNullRef(in entry);
    }

    /// <summary>Removes <paramref name="key"/>; nothing happens when it is absent.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_entries.Remove(key))
            return;
        IsDirty = true;
        Notify(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_entries.Count == 0)
            return;
        _entries.Clear();
        IsDirty = true;
        Notify(null);
    }

    /// <summary>
    /// Writes the store to its file atomically when <see cref="IsDirty"/>; a crash during the write
    /// leaves the previous file whole. On failure the store stays dirty, so the next call retries;
    /// the first failure in a row is logged once, and the write that lands again is logged too.
    /// </summary>
    /// <returns>True when the file is up to date (also when nothing had changed).</returns>
    public bool Save()
    {
        if (!IsDirty)
            return true;
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }

        // Kept between saves: a store that changes every frame should not churn the heap.
        _saveBuffer ??= new ArrayBufferWriter<byte>(4096);
        _saveBuffer.ResetWrittenCount();
        if (_saveWriter == null)
            _saveWriter = ProgressFile.CreateWriter(_saveBuffer);
        else
            _saveWriter.Reset(_saveBuffer);

        ProgressFile.Write(_saveWriter, _entries);
        if (!AtomicFileWriter.TryWrite(FilePath, _saveBuffer.WrittenSpan, out string error))
        {
            _retry.Failed(FilePath, error);
            return false;
        }
        IsDirty = false;
        if (_unwrittenFiles.Count == 0)
            _retry.Landed();
        return true;
    }

    /// <summary>
    /// Called by the engine at the end of every frame: writes what changed, and after a refused
    /// write tries again after a pause that grows from half a second to eight seconds, so a full
    /// disk costs neither a log line nor a write per frame.
    /// </summary>
    public void Autosave(float realTime)
    {
        if (!IsDirty && _unwrittenFiles.Count == 0)
            return;
        if (!_retry.Due(realTime))
            return;
        if (Save())
            WriteCommittedFiles();
        _retry.Attempted(realTime);
    }

    /// <summary>
    /// At quit: writes everything still waiting, trying a few times over a quarter of a second
    /// when the disk refuses. True when everything is on the disk.
    /// </summary>
    public bool Flush()
    {
        for (int attempt = 0; ; attempt++)
        {
            if (Save() && WriteCommittedFiles())
                return true;
            if (attempt == 4)
            {
                AtomicFileWriter.Report($"{FilePath}: progress could not be saved before quitting");
                return false;
            }
            Thread.Sleep(50);
        }
    }

    ref readonly Entry Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
    }

    void Set(string key, Entry value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref Entry slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out bool existed);
        if (existed && slot.SameAs(value))
            return;
        slot = value;
        IsDirty = true;
        if (_watchers.Count > 0)
            Notify(key);
    }
}
