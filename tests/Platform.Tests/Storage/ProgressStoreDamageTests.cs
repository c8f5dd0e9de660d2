/*
 * Feeds ProgressStore.Open files that are damaged, oversized, of the wrong type or left by a
 * crash, and checks what survives. Damage to the file as a whole moves it aside under the corrupt
 * suffix and starts an empty store, while one bad value in a sound file costs only its own key.
 * The later tests check that an interrupted or failed save leaves the last good file readable. Log
 * lines are collected through the static AtomicFileWriter.Log, which Dispose restores.
 */
using System.Text;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class ProgressStoreDamageTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<string> _log = new();
    readonly Action<string>? _previousLog = AtomicFileWriter.Log;

    public ProgressStoreDamageTests() => AtomicFileWriter.Log = _log.Add;

    public void Dispose()
    {
        AtomicFileWriter.Log = _previousLog;
        _folder.Dispose();
    }

    string StorePath => _folder.File(ProgressStore.FileName);
    string CorruptPath => StorePath + ProgressStore.CorruptSuffix;
    string TempPath => StorePath + AtomicFileWriter.TempSuffix;

    /// <summary>
    /// Each entry pairs a case name, used in failure messages, with content that must be rejected
    /// as a whole. The truncated case shows why: reading what is there would yield 50 coins from a
    /// number that may have been cut short.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "empty file", "" },
        { "truncated", "{\"version\": 1, \"ints\": {\"Coins\": 50" },
        { "not JSON at all", "Coins=500\nDays=3" },
        { "top level is an array", "[1, 2, 3]" },
        { "section is not an object", "{\"version\": 1, \"ints\": [500]}" },
        { "unknown section", "{\"version\": 1, \"bools\": {}}" },
        { "missing version", "{\"ints\": {\"Coins\": 5}}" },
        { "other version", "{\"version\": 2, \"ints\": {}}" },
        { "content after the object", "{\"version\": 1} {}" },
        { "escaped lone surrogate", "{\"version\": 1, \"strings\": {\"S\": \"\\uD800\"}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string caseName, string content)
    {
        File.WriteAllText(StorePath, content);
        // The first corrupt name is already taken, so the damaged file must go to the name ending
        // in .1 and leave the older one as it was.
        File.WriteAllText(CorruptPath, "an older corrupt file");

        var store = ProgressStore.Open(_folder.Path);

        Assert.True(store.StartedFromDamagedFile, caseName);
        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(StorePath), $"{caseName}: the damaged file should have been moved");
        Assert.Equal("an older corrupt file", File.ReadAllText(CorruptPath));
        Assert.Equal(content, File.ReadAllText(CorruptPath + ".1"));
        Assert.Contains(_log, line => line.Contains(ProgressStore.FileName) && line.Contains("damaged"));

        // Starting from damage must still leave a working store, whose next save writes a file
        // that opens cleanly.
        store.SetInt("Coins", 500);
        Assert.True(store.Save(), caseName);
        var again = ProgressStore.Open(_folder.Path);
        Assert.False(again.StartedFromDamagedFile, caseName);
        Assert.Equal(500, again.GetInt("Coins"));
    }

    /// <summary>
    /// Bad stands before Coins in some cases and after it in others, so the reader must skip the
    /// whole bad value, nested objects included, and carry on. The number 4294967296 is 2 to the
    /// power 32, above the int maximum of 2147483647, and 1e60 is above the float maximum of about
    /// 3.4e38.
    /// </summary>
    public static TheoryData<string, string> OneBadValue() => new()
    {
        { "int that is text", "\"ints\": {\"Bad\": \"lots\", \"Coins\": 5}" },
        { "int that is fractional", "\"ints\": {\"Coins\": 5, \"Bad\": 1.5}" },
        { "int beyond 32 bits", "\"ints\": {\"Bad\": 4294967296, \"Coins\": 5}" },
        { "int that is an object", "\"ints\": {\"Bad\": {\"x\": [1, 2]}, \"Coins\": 5}" },
        { "float beyond float range", "\"ints\": {\"Coins\": 5}, \"floats\": {\"Bad\": 1e60}" },
        { "float that is a word", "\"ints\": {\"Coins\": 5}, \"floats\": {\"Bad\": \"fast\"}" },
        { "text that is a number", "\"ints\": {\"Coins\": 5}, \"strings\": {\"Bad\": 3}" },
        { "text that is an array", "\"strings\": {\"Bad\": [\"a\"]}, \"ints\": {\"Coins\": 5}" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void One_bad_value_in_a_whole_file_costs_only_that_key(string caseName, string sections)
    {
        File.WriteAllText(StorePath, "{\"version\": 1, " + sections + "}");

        var store = ProgressStore.Open(_folder.Path);

        Assert.False(store.StartedFromDamagedFile, caseName);
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.False(store.HasKey("Bad"), caseName);
        Assert.True(File.Exists(StorePath), $"{caseName}: a whole file stays where it is");
        // Exactly one line must name the key, so that the loss is reported but not repeated.
        Assert.Single(_log, line => line.Contains("\"Bad\"") && line.Contains("left out"));
    }

    [Fact]
    public void Every_damaged_file_gets_a_copy_of_its_own()
    {
        // Each Open moves the file away, so the next round writes a fresh one. The copies are
        // numbered in order: no number, then .1, then .2.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(StorePath, "damaged " + i);
            ProgressStore.Open(_folder.Path);
        }
        Assert.Equal("damaged 0", File.ReadAllText(CorruptPath));
        Assert.Equal("damaged 1", File.ReadAllText(CorruptPath + ".1"));
        Assert.Equal("damaged 2", File.ReadAllText(CorruptPath + ".2"));
    }

    [Fact]
    public void A_file_over_16_MB_is_kept_aside_unread()
    {
        // SetLength gives a file one byte over the limit without writing that much content from
        // the test.
        using (var f = File.Create(StorePath)) f.SetLength(ProgressStore.MaxFileBytes + 1);

        var store = ProgressStore.Open(_folder.Path);

        Assert.True(store.StartedFromDamagedFile);
        Assert.Equal(ProgressStore.MaxFileBytes + 1, new FileInfo(CorruptPath).Length);
        // The reason in the log tells the size check apart from a parse failure, which would also
        // move the file aside.
        Assert.Contains(_log, line => line.Contains("larger than 16 MB"));
    }

    [Fact]
    public async Task A_FIFO_in_place_of_the_file_is_kept_aside_without_waiting_for_a_writer()
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", StorePath)) mkfifo.WaitForExit();
        // File.Exists is true for a FIFO, so an existence check alone would not keep the store
        // from opening it.
        Assert.True(File.Exists(StorePath));

        // Opening a FIFO to read would block this thread for ever; the store must not.
        var open = Task.Run(() => ProgressStore.Open(_folder.Path));
        // WhenAny returns whichever task ends first. If Open blocks, the 20 second delay wins and
        // the test fails instead of hanging the run.
        Assert.True(await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(20))) == open, "Open waited on the FIFO");
        var store = await open;

        Assert.True(store.StartedFromDamagedFile);
        Assert.Contains(_log, line => line.Contains("a FIFO"));
        store.SetInt("Coins", 7);
        Assert.True(store.Save());
        Assert.Equal(7, ProgressStore.Open(_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_not_damage()
    {
        byte[] body = Encoding.UTF8.GetBytes("{\"version\": 1, \"ints\": {\"Coins\": 5}}");
        // The three leading bytes are the UTF-8 byte order mark, which some editors add. It must
        // be skipped and not parsed as content.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. body]);

        var store = ProgressStore.Open(_folder.Path);
        Assert.False(store.StartedFromDamagedFile);
        Assert.Equal(5, store.GetInt("Coins"));
    }

    [Fact]
    public void A_torn_temp_file_never_replaces_the_store_and_the_next_save_overwrites_it()
    {
        var store = ProgressStore.Open(_folder.Path);
        store.SetInt("Coins", 500);
        Assert.True(store.Save());
        // A crash in the middle of a later save leaves half a temp file behind.
        File.WriteAllBytes(TempPath, [0x7B, 0x22, 0x76, 0x65, 0xFF, 0x00, 0x13]);

        var afterCrash = ProgressStore.Open(_folder.Path);
        Assert.False(afterCrash.StartedFromDamagedFile, "the torn temp file must not be read");
        Assert.Equal(500, afterCrash.GetInt("Coins"));
        // The torn temp file is not treated as a damaged store either, so nothing is set aside.
        Assert.False(File.Exists(CorruptPath));

        afterCrash.SetInt("Coins", 600);
        Assert.True(afterCrash.Save());
        Assert.False(File.Exists(TempPath), "the temp file is renamed over the store on save");
        Assert.Equal(600, ProgressStore.Open(_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_the_store_dirty()
    {
        var store = ProgressStore.Open(_folder.Path);
        store.SetInt("Coins", 500);
        Assert.True(store.Save());
        // A folder in the temp file's place makes the write fail before the rename.
        Directory.CreateDirectory(TempPath);

        store.SetInt("Coins", 600);
        Assert.False(store.Save());
        // If the failed save cleared the flag, the 600 coins could be lost. The save below
        // succeeds without another change to the store.
        Assert.True(store.IsDirty, "a failed save must be retried");
        // A second store opened on the same folder reads the disk, not the memory of the first
        // one, and still finds 500.
        Assert.Equal(500, ProgressStore.Open(_folder.Path).GetInt("Coins"));

        Directory.Delete(TempPath);
        Assert.True(store.Save());
        Assert.Equal(600, ProgressStore.Open(_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void Open_on_a_missing_folder_starts_empty_and_save_creates_it()
    {
        // Two missing levels: Open must accept their absence as a fresh start and not as damage,
        // and Save must create both.
        string folder = Path.Combine(_folder.Path, "not", "yet");
        var store = ProgressStore.Open(folder);
        Assert.Equal(0, store.Count);
        Assert.False(store.StartedFromDamagedFile);

        store.SetString("Name", "x");
        Assert.True(store.Save());
        Assert.Equal("x", ProgressStore.Open(folder).GetString("Name"));
    }
}
