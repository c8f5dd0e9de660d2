/*
 * Checks that AtomicFileWriter replaces a file through a temp file beside it, and that a failure
 * returns false with the old target intact. Failures are provoked by putting a folder where the
 * temp file or the target should go. The static Log hook is pointed at a list for each test and
 * restored in Dispose, so the tests can count the lines.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class AtomicFileWriterTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<string> _log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier hook before it
    /// is replaced.
    /// </summary>
    readonly Action<string>? _previousLog = AtomicFileWriter.Log;

    public AtomicFileWriterTests() => AtomicFileWriter.Log = _log.Add;

    public void Dispose()
    {
        AtomicFileWriter.Log = _previousLog;
        _folder.Dispose();
    }

    [Fact]
    public void Write_replaces_the_target_and_leaves_no_temp_file()
    {
        string path = _folder.File("save.bin");
        // The old content is longer than three bytes, so overwriting in place without truncating
        // would leave a tail behind.
        File.WriteAllText(path, "old content that is longer than the new one");

        Assert.True(AtomicFileWriter.Write(path, [1, 2, 3]));

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + AtomicFileWriter.TempSuffix));
        Assert.Empty(_log);
    }

    [Fact]
    public void WriteText_writes_utf8_without_a_byte_order_mark()
    {
        string path = _folder.File("note.txt");
        Assert.True(AtomicFileWriter.WriteText(path, "é"));
        // These two bytes are é in UTF-8. A byte order mark would put EF BB BF in front of them.
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, File.ReadAllBytes(path));
    }

    [Fact]
    public void Write_creates_a_missing_folder()
    {
        string path = Path.Combine(_folder.Path, "a", "b", "file.txt");
        Assert.True(AtomicFileWriter.WriteText(path, "x"));
        Assert.Equal("x", File.ReadAllText(path));
    }

    [Fact]
    public void A_temp_file_that_cannot_be_written_leaves_the_target_untouched()
    {
        string path = _folder.File("save.txt");
        File.WriteAllText(path, "old");
        // A folder at the temp path makes the write fail before the target is touched.
        Directory.CreateDirectory(path + AtomicFileWriter.TempSuffix);

        Assert.False(AtomicFileWriter.WriteText(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(_log);
        Assert.Contains(path, _log[0]);
    }

    [Fact]
    public void A_failed_rename_reports_false_and_removes_the_temp_file()
    {
        // A folder in the target's place cannot be replaced by a file.
        string path = _folder.File("save.txt");
        Directory.CreateDirectory(path);

        Assert.False(AtomicFileWriter.WriteText(path, "new"));

        Assert.True(Directory.Exists(path));
        Assert.False(File.Exists(path + AtomicFileWriter.TempSuffix), "the temp file should be cleaned up");
        Assert.Single(_log);
    }

    [Fact]
    public void A_null_log_silences_failures()
    {
        // The same blocked target as in the rename test, but the failure must now end in false and
        // not in a null call. Dispose puts the earlier hook back.
        AtomicFileWriter.Log = null;
        string path = _folder.File("save.txt");
        Directory.CreateDirectory(path);
        Assert.False(AtomicFileWriter.WriteText(path, "new"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_left_at_the_temp_path_is_never_written_through(bool danglingLink)
    {
        string path = _folder.File("save.txt");
        string victim = _folder.File("victim.txt");
        // In the dangling case the victim does not exist, so writing through the link would create
        // it. Otherwise it would overwrite the text.
        if (!danglingLink) File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(path + AtomicFileWriter.TempSuffix, victim);

        Assert.True(AtomicFileWriter.WriteText(path, "new"));

        Assert.Equal("new", File.ReadAllText(path));
        // Renaming the link itself over the target would leave a link here, so the result must be
        // a regular file.
        Assert.Null(new FileInfo(path).LinkTarget);
        if (danglingLink) Assert.False(File.Exists(victim), "nothing was created through the link");
        else Assert.Equal("keep me", File.ReadAllText(victim));
    }
}
