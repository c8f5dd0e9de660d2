/*
 * Exercises NewGameSaver against real files: round trips, overwriting, damaged or missing files,
 * refused names and a FIFO in a save's place. The constructor points the static Launch.DataDir at
 * a fresh folder for each test, and Dispose restores it and deletes the folder. Since loading
 * reports failure as null and a log line instead of an exception, the tests check both the result
 * and the log.
 */
using Game.Garage;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Garage;

public sealed class SaveFileTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mudline-valley-save-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// switch to the test folder.
    /// </summary>
    readonly string _previousDir = Launch.DataDir;

    public SaveFileTests()
    {
        Directory.CreateDirectory(_dir);
        Launch.DataDir = _dir;
        Log.ToConsole = false;
        // Starting with an empty log keeps lines from an earlier test from satisfying
        // Log.Contains.
        Log.Clear();
    }

    public void Dispose()
    {
        Launch.DataDir = _previousDir;
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Save_then_load_gives_the_record_back_and_logs_the_path()
    {
        var record = new CarPrefData { selectedFendor = 3, isTexture = true };
        record.unlockedFendor.AddRange([1, 3]);
        Assert.True(NewGameSaver.Save("Jeep0Rusty", record));
        Assert.True(File.Exists(Path.Combine(_dir, "Jeep0Rusty.save")));
        Assert.False(File.Exists(Path.Combine(_dir, "Jeep0Rusty.save.tmp")), "the temp file should be renamed over the save");
        var back = NewGameSaver.Load("Jeep0Rusty");
        Assert.NotNull(back);
        Assert.Equal(3, back!.selectedFendor);
        Assert.Equal([1, 3], back.unlockedFendor);
        Assert.True(Log.Contains(Path.Combine(_dir, "Jeep0Rusty.save")), "Load logs the full path");
    }

    [Fact]
    public void Save_replaces_the_whole_old_content()
    {
        var big = new CarPrefData();
        for (int i = 0; i < 500; i++) big.unlockedWheel.Add(i);
        NewGameSaver.Save("J", big);
        NewGameSaver.Save("J", new CarPrefData());
        // 1389 bytes is the exact size of a default record's file. If the tail of the 500-entry
        // save were left behind the shorter one, the file would be longer.
        Assert.Equal(1389, new FileInfo(Path.Combine(_dir, "J.save")).Length);
    }

    [Fact]
    public void Missing_or_damaged_file_loads_nothing_without_throwing()
    {
        Assert.Null(NewGameSaver.Load("Nobody"));
        File.WriteAllBytes(Path.Combine(_dir, "Broken.save"), [0, 1, 0, 0]);
        Assert.Null(NewGameSaver.Load("Broken"));
        // A directory occupies the save's path here, so the name exists but cannot be read as a
        // file.
        Directory.CreateDirectory(Path.Combine(_dir, "Folder.save"));
        Assert.Null(NewGameSaver.Load("Folder"));
    }

    [Theory]
    [InlineData("../Escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void Save_name_that_leaves_the_folder_is_refused_with_a_log_line(string name)
    {
        Assert.False(NewGameSaver.Save(name, new CarPrefData()));
        Assert.Null(NewGameSaver.Load(name));
        Assert.True(Log.Contains("Refused save name"), "a refused name is logged");
        // The parent folder is searched because "../Escape" would land there, one level above the
        // test's own folder.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_dir)!, "*.save"));
    }

    [Fact]
    public async Task A_FIFO_in_place_of_a_save_file_is_set_aside_without_waiting_for_a_writer()
    {
        // On other systems the test returns at once and passes without checking anything, as it
        // relies on the mkfifo command.
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(_dir, "Piped.save");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) await mkfifo.WaitForExitAsync();

        // Opening a FIFO for reading normally blocks until a writer opens it. Load therefore runs
        // on another task and races a 20-second delay, so a blocked read fails the test instead of
        // hanging the run.
        var load = Task.Run(() => NewGameSaver.Load("Piped"));
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))) == load, "Load waited on the FIFO");

        Assert.Null(await load);
        Assert.False(File.Exists(path), "the FIFO is moved out of the save's way");
        Assert.True(File.Exists(path + Platform.Storage.DamagedFiles.Suffix));
        Assert.True(Log.Contains("a FIFO"));
        // With the FIFO moved aside the name is free again, so an ordinary save and load must
        // work.
        Assert.True(NewGameSaver.Save("Piped", new CarPrefData()));
        Assert.NotNull(NewGameSaver.Load("Piped"));
    }

    [Fact]
    public void Every_damaged_save_file_is_kept_under_a_name_of_its_own()
    {
        string path = Path.Combine(_dir, "Twice.save");
        File.WriteAllBytes(path, [1]);
        Assert.Null(NewGameSaver.Load("Twice"));
        File.WriteAllBytes(path, [2]);
        Assert.Null(NewGameSaver.Load("Twice"));
        // The second damaged file must not overwrite the first: the byte 1 stays in .corrupt and
        // the byte 2 goes to .corrupt.1.
        Assert.Equal([1], File.ReadAllBytes(path + ".corrupt"));
        Assert.Equal([2], File.ReadAllBytes(path + ".corrupt.1"));
        Assert.True(Log.Contains("kept as Twice.save.corrupt.1"));
    }
}
