/*
 * Runs ProgressStore.CommitFile, Autosave and Open against a real temporary folder, and breaks the
 * disk at chosen points by placing a folder where a temp file should go. Blocking the store's temp
 * path refuses the whole commit, while blocking the part's temp path lets the store land without
 * the file. Reopening the folder shows what reached the disk. The last test uses an in-memory
 * store to check key watchers.
 */
using System.Text;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// A file committed with the store lands as one unit with the store's changes: never ahead of
/// the store, written from the store's copy by the next open after a crash, retried while the
/// disk refuses, with one log line for the whole outage.
/// </summary>
public sealed class ProgressStoreCommitTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<string> _log = new();
    readonly Action<string>? _previousLog = AtomicFileWriter.Log;

    public ProgressStoreCommitTests() => AtomicFileWriter.Log = _log.Add;

    public void Dispose()
    {
        AtomicFileWriter.Log = _previousLog;
        _folder.Dispose();
    }

    const string Part = "Jeep.save";
    string PartPath => _folder.File(Part);
    /// <summary>
    /// A folder created at this path makes each save of the store fail until it is deleted.
    /// PartTemp does the same for the committed file alone.
    /// </summary>
    string StoreTemp => _folder.File(ProgressStore.FileName + AtomicFileWriter.TempSuffix);
    string PartTemp => PartPath + AtomicFileWriter.TempSuffix;

    static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void A_commit_writes_the_store_and_the_file_and_then_drops_the_copy()
    {
        var store = ProgressStore.Open(_folder.Path);
        store.SetInt("Coins", 400);

        Assert.True(store.CommitFile(Part, Bytes("fender")));

        Assert.Equal("fender", File.ReadAllText(PartPath));
        Assert.Equal(400, ProgressStore.Open(_folder.Path).GetInt("Coins"));
        // The copy leaves the store's file only with a save after the commit, so one is made
        // before the text is read.
        Assert.True(store.Save());
        Assert.False(File.ReadAllText(store.FilePath!).Contains("pending", StringComparison.Ordinal), "the copy goes once the file is in place");
        Assert.False(store.CannotSave);
    }

    [Fact]
    public void When_the_store_is_refused_the_file_is_not_written_ahead_of_it()
    {
        File.WriteAllText(PartPath, "old");
        var store = ProgressStore.Open(_folder.Path);
        store.SetInt("Coins", 500);
        Assert.True(store.Save());
        // Blocked only after the first save, so the disk holds 500 coins and the old part while
        // memory moves on to 400.
        Directory.CreateDirectory(StoreTemp);

        store.SetInt("Coins", 400);
        Assert.False(store.CommitFile(Part, Bytes("fender")));

        Assert.Equal("old", File.ReadAllText(PartPath));
        // The refused commit stays pending in memory, so callers can read the new bytes while the
        // disk still has the old ones.
        Assert.True(store.TryGetCommittedFile(Part, out var pending));
        Assert.Equal("fender", Encoding.UTF8.GetString(pending));
        Assert.True(store.CannotSave);

        Directory.Delete(StoreTemp);
        // The argument is the current time in seconds. A value of 100 lies far past the retry
        // pause, so this single call must try again.
        store.Autosave(100f);
        Assert.Equal("fender", File.ReadAllText(PartPath));
        Assert.False(store.CannotSave);
        Assert.Equal(400, ProgressStore.Open(_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void After_a_crash_between_the_store_and_the_file_the_next_open_writes_the_file()
    {
        File.WriteAllText(PartPath, "old");
        // Only the part is blocked. The store is saved with its copy, yet CommitFile still returns
        // false because the file did not land.
        Directory.CreateDirectory(PartTemp);
        var store = ProgressStore.Open(_folder.Path);
        store.SetInt("Coins", 400);
        Assert.False(store.CommitFile(Part, Bytes("fender")));
        Assert.Equal("old", File.ReadAllText(PartPath));
        // The process dies here: the store with its copy is on the disk, the file is not.
        Directory.Delete(PartTemp);

        var next = ProgressStore.Open(_folder.Path);

        Assert.Equal("fender", File.ReadAllText(PartPath));
        Assert.Equal(400, next.GetInt("Coins"));
        // Open has written the file, but the store on disk still carries the copy, so the store
        // counts as changed until it is saved.
        Assert.True(next.IsDirty, "the copy is dropped with the next save");
        Assert.True(next.Save());
        Assert.False(ProgressStore.Open(_folder.Path).TryGetCommittedFile(Part, out _));
    }

    [Fact]
    public void A_refused_disk_is_retried_with_a_growing_pause_and_logged_once()
    {
        var store = ProgressStore.Open(_folder.Path);
        Directory.CreateDirectory(StoreTemp);
        store.SetInt("Coins", 1);
        float t = 0;
        // Simulates 30 seconds at 60 frames per second, 1800 steps. A new value every tenth frame
        // keeps the store changing, yet the outage may be logged only once.
        for (int frame = 0; frame < 60 * 30; frame++, t += 1f / 60f)
        {
            store.Autosave(t);
            if (frame % 10 == 0) store.SetInt("Coins", frame);
        }
        Assert.True(store.CannotSave);
        Assert.Single(_log, l => l.Contains("cannot be saved"));

        Directory.Delete(StoreTemp);
        float back = t;
        // The clock runs on from the outage and is not reset. The bound of 9 seconds means that
        // recovery starting at about 30 must be done by about 39.
        while (store.CannotSave && t < back + 9f)
        {
            store.Autosave(t);
            t += 1f / 60f;
        }
        Assert.False(store.CannotSave, "a retry lands within the longest pause");
        Assert.Single(_log, l => l.Contains("saved again"));
        // The last value set during the outage is 1790, from the last frame divisible by ten, and
        // it must be the one on disk.
        Assert.Equal(store.GetInt("Coins"), ProgressStore.Open(_folder.Path).GetInt("Coins"));
    }

    /// <summary>
    /// The first two names belong to the store and its temp file, so a commit there would collide
    /// with the store's own saves. The others are empty or lead out of the folder itself.
    /// </summary>
    [Theory]
    [InlineData("progress.json")]
    [InlineData("progress.json.tmp")]
    [InlineData("../outside.save")]
    [InlineData("a/b.save")]
    [InlineData("")]
    public void Only_a_plain_file_of_its_own_can_be_committed(string name)
    {
        var store = ProgressStore.Open(_folder.Path);
        Assert.Throws<ArgumentException>(() => store.CommitFile(name, Bytes("x")));
    }

    [Fact]
    public void A_copy_under_a_name_outside_the_folder_is_ignored_at_open()
    {
        string outside = Path.Combine(Path.GetDirectoryName(_folder.Path)!, "outside.save");
        string b64 = Convert.ToBase64String(Bytes("evil"));
        // One key climbs out of the folder and the other names the store's own file. Open must
        // check stored names as strictly as CommitFile checks its argument.
        File.WriteAllText(_folder.File(ProgressStore.FileName),
            "{\"version\": 1, \"strings\": {\"pending-file:../outside.save\": \"" + b64 + "\", \"pending-file:progress.json\": \"" + b64 + "\"}}");

        var store = ProgressStore.Open(_folder.Path);

        Assert.False(File.Exists(outside));
        Assert.Equal(2, _log.Count(l => l.Contains("ignored a committed file")));
        // Ignoring a copy does not delete its entry, so both keys are still counted.
        Assert.Equal(2, store.Count);
    }

    [Fact]
    public void Watchers_hear_every_change_of_their_key_and_nothing_else()
    {
        var store = ProgressStore.InMemory();
        var heard = new List<int>();
        // Reads with a default of -1, so a key that is gone or holds another kind shows up as -1
        // in the list.
        void OnCoins() => heard.Add(store.GetInt("Coins", -1));
        store.Watch("Coins", OnCoins);

        store.SetInt("Coins", 5);
        store.SetInt("Coins", 5);
        store.SetInt("Days", 2);
        store.SetFloat("Coins", 1f);
        store.DeleteKey("Coins");
        store.SetInt("Coins", 9);
        store.DeleteAll();
        store.Unwatch("Coins", OnCoins);
        store.SetInt("Coins", 11);

        // The first 5 is heard and the repeated 5 is not, since nothing changed. Days belongs to
        // another key. The float gives -1 because the int is gone, the delete gives -1, then come
        // 9 and -1 for DeleteAll. The 11 follows Unwatch and stays silent.
        Assert.Equal([5, -1, -1, 9, -1], heard);
    }
}
