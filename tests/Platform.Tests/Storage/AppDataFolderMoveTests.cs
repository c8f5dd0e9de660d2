/*
 * Checks how AppDataFolder.MoveFormerFolder treats a data folder left under the former name. The
 * constructor sets up two sibling paths in a temporary folder, and each test creates the former
 * one, both or neither before it calls the move. The returned FormerFolderMove value, the files on
 * disk and the log are then compared.
 */
using Platform.Core;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class AppDataFolderMoveTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly string _former;
    readonly string _current;

    /// <summary>
    /// Only the paths are built here. Neither folder may be created, because the last test needs
    /// both to be absent.
    /// </summary>
    public AppDataFolderMoveTests()
    {
        Log.ToConsole = false;
        Log.Clear();
        _former = _folder.File(AppDataFolder.FormerFolderName);
        _current = _folder.File(AppDataFolder.GameFolderName);
    }

    public void Dispose() => _folder.Dispose();

    static void Write(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    [Fact]
    public void The_folder_of_the_former_name_is_moved_once_with_everything_in_it()
    {
        Write(_former, ProgressStore.FileName, "{\"Coins\":1234}");
        // A file in a subfolder shows that the move takes the whole tree, not just the top level.
        Write(Path.Combine(_former, "saves"), "car2.json", "part data");

        // Only the new path is passed in, so the method has to find the former folder beside it.
        Assert.Equal(FormerFolderMove.Moved, AppDataFolder.MoveFormerFolder(_current));

        Assert.False(Directory.Exists(_former), "the old folder should be gone after the move");
        Assert.Equal("{\"Coins\":1234}", File.ReadAllText(Path.Combine(_current, ProgressStore.FileName)));
        Assert.Equal("part data", File.ReadAllText(Path.Combine(_current, "saves", "car2.json")));
        Assert.True(Log.Contains("Moved the data folder"), "the move should be logged");

        // The next start finds nothing to move.
        Assert.Equal(FormerFolderMove.None, AppDataFolder.MoveFormerFolder(_current));
    }

    [Fact]
    public void When_both_folders_exist_the_new_one_is_kept_and_the_old_one_left_untouched()
    {
        // Different texts in files of the same name reveal a merge or an overwrite in either
        // direction.
        Write(_former, ProgressStore.FileName, "old");
        Write(_current, ProgressStore.FileName, "new");

        Assert.Equal(FormerFolderMove.BothKept, AppDataFolder.MoveFormerFolder(_current));

        Assert.Equal("old", File.ReadAllText(Path.Combine(_former, ProgressStore.FileName)));
        Assert.Equal("new", File.ReadAllText(Path.Combine(_current, ProgressStore.FileName)));
        Assert.True(Log.Contains("Both"), "keeping both should be logged");
    }

    [Fact]
    public void Without_a_former_folder_nothing_happens()
    {
        Assert.Equal(FormerFolderMove.None, AppDataFolder.MoveFormerFolder(_current));
        Assert.False(Directory.Exists(_current), "nothing should be created by the move check");
    }
}
