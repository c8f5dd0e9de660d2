namespace Platform.Storage;

// Files written as one unit with the store: a copy rides in the store until the file is in place.
public sealed partial class ProgressStore
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to the file <paramref name="fileName"/> next to the store as
    /// one unit with the store's own changes (a purchase: the lower balance and the bought item).
    /// The bytes are first kept in the store and the store is written; only once that has landed
    /// is the file replaced, and then the copy in the store is dropped. After a crash at any point
    /// the next <see cref="Open"/> finds either neither change or both (it writes the file from the
    /// copy). When the disk refuses, both stay in memory and are retried (see <see cref="Autosave"/>).
    /// </summary>
    /// <returns>True when both are on the disk now; false when they are waiting for a retry.</returns>
    /// <exception cref="ArgumentException">The name is not a plain file name of its own.</exception>
    public bool CommitFile(string fileName, ReadOnlySpan<byte> bytes)
    {
        if (!IsCommittableName(fileName))
            throw new ArgumentException($"'{fileName}' cannot be committed with the store", nameof(fileName));
        // Jeeps are written back whenever they are switched off; most of those writes change
        // nothing, and skipping them spares a store write and two flushes to the disk.
        if (!_unwrittenFiles.Contains(fileName) && FileHolds(fileName, bytes))
            return true;
        SetString(PendingPrefix + fileName, Convert.ToBase64String(bytes));
        if (!_unwrittenFiles.Contains(fileName))
            _unwrittenFiles.Add(fileName);
        if (FilePath == null)
        {
            _unwrittenFiles.Remove(fileName);
            DeleteKey(PendingPrefix + fileName);
            return true;
        }
        return Save() && WriteCommittedFiles();
    }

    /// <summary>
    /// The newest content committed for <paramref name="fileName"/> that may not be in the file
    /// yet; readers of such a file look here first.
    /// </summary>
    public bool TryGetCommittedFile(string fileName, out byte[] bytes)
    {
        bytes = [];
        string text = GetString(PendingPrefix + fileName, "");
        if (text.Length == 0)
            return false;
        bytes = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out int written))
            return false;
        Array.Resize(ref bytes, written);
        return true;
    }

    const string PendingPrefix = "pending-file:";

    bool FileHolds(string fileName, ReadOnlySpan<byte> bytes)
    {
        if (Folder is not { } folder)
            return false;
        string path = Path.Combine(folder, fileName);
        try
        {
            if (!File.Exists(path) || !FileKind.IsRegularOrMissing(path, out _) || new FileInfo(path).Length != bytes.Length)
                return false;
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (AtomicFileWriter.IsIoFailure(e))
        {
            return false;
        }
    }

    bool IsCommittableName(string fileName) =>
        AppDataFolder.IsPlainFileName(fileName) && !fileName.StartsWith(FileName, StringComparison.Ordinal);

    void FindUnwrittenFiles()
    {
        foreach (var (key, entry) in _entries)
        {
            if (!key.StartsWith(PendingPrefix, StringComparison.Ordinal) || entry.Kind != EntryKind.String)
                continue;
            string name = key[PendingPrefix.Length..];
            if (IsCommittableName(name))
                _unwrittenFiles.Add(name);
            else
                AtomicFileWriter.Report($"{FilePath}: ignored a committed file with the name '{name}'");
        }
    }

    // Files go only after the store that holds their copies has landed.
    bool WriteCommittedFiles()
    {
        if (IsDirty || FilePath == null)
            return _unwrittenFiles.Count == 0;
        string folder = Path.GetDirectoryName(FilePath)!;
        for (int i = _unwrittenFiles.Count - 1; i >= 0; i--)
        {
            string name = _unwrittenFiles[i];
            if (!TryGetCommittedFile(name, out byte[] bytes))
            {
                _unwrittenFiles.RemoveAt(i);
                continue;
            }
            string path = Path.Combine(folder, name);
            if (!AtomicFileWriter.TryWrite(path, bytes, out string error))
            {
                _retry.Failed(path, error);
                return false;
            }
            _unwrittenFiles.RemoveAt(i);
            // The copy goes with the next store write; a crash before that only rewrites the same bytes.
            DeleteKey(PendingPrefix + name);
        }
        _retry.Landed();
        return true;
    }
}
