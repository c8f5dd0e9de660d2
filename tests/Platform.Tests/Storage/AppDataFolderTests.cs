/*
 * Checks how AppDataFolder picks its folder and guards the names joined to it. Resolve is given an
 * explicit path on the real disk, while DefaultPath gets its environment values and the platform
 * flag as arguments, so its rules are tested without changing the process environment. The name
 * tests cover TryCombine and Combine, which must keep each file directly inside the folder.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class AppDataFolderTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_explicit_folder_is_created_and_used()
    {
        // Two missing levels, so Resolve has to create the parent as well.
        string path = Path.Combine(_folder.Path, "data", "dir");
        var data = AppDataFolder.Resolve(path);

        Assert.Equal(Path.GetFullPath(path), data.Path);
        Assert.True(Directory.Exists(path));
        Assert.Equal(Path.Combine(data.Path, ProgressStore.FileName), data.Combine(ProgressStore.FileName));
    }

    /// <summary>
    /// An absolute xdg value wins. When it is null, empty or relative, the path falls back to
    /// .local/share under home.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/ada", null, false, "/xdg/mudline-valley")]
    [InlineData(null, "/home/ada", null, false, "/home/ada/.local/share/mudline-valley")]
    [InlineData("", "/home/ada", null, false, "/home/ada/.local/share/mudline-valley")]
    [InlineData("relative/xdg", "/home/ada", null, false, "/home/ada/.local/share/mudline-valley")]
    public void The_default_folder_follows_the_xdg_rules(
        string? xdg, string? home, string? localAppData, bool windows, string expected)
    {
        Assert.Equal(expected, AppDataFolder.DefaultPath(xdg, home, localAppData, windows));
    }

    [Fact]
    public void On_windows_the_default_folder_is_under_local_app_data()
    {
        string local = Path.Combine(_folder.Path, "Local");
        // The xdg and home values are passed too, to show that they are ignored once the windows
        // flag is true.
        Assert.Equal(Path.Combine(local, "mudline-valley"), AppDataFolder.DefaultPath("/xdg", "/home/ada", local, true));
    }

    /// <summary>
    /// Names such as a\b and C:x are legal file names on Linux, so the check cannot rest on the
    /// host's own rules alone.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/abs")]
    [InlineData("C:x")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("nul\0byte")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        var data = new AppDataFolder(_folder.Path);

        Assert.False(data.TryCombine(name, out string path), $"'{name}' should be refused");
        Assert.Equal("", path);
        Assert.Throws<ArgumentException>(() => data.Combine(name));
    }

    /// <summary>
    /// The name ..hidden starts with two dots but is still a plain name, so refusing by that prefix
    /// would be too strict.
    /// </summary>
    [Theory]
    [InlineData("progress.json")]
    [InlineData("Car3.sav")]
    [InlineData("..hidden")]
    [InlineData("résumé 1.txt")]
    public void A_plain_file_name_stays_inside_the_folder(string name)
    {
        var data = new AppDataFolder(_folder.Path);

        Assert.True(data.TryCombine(name, out string path));
        Assert.Equal(data.Path, Path.GetDirectoryName(path));
        Assert.Equal(name, Path.GetFileName(path));
    }
}
