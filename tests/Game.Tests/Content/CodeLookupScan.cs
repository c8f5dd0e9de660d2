using System.Text.RegularExpressions;

namespace Game.Tests.ContentLint;

/// <summary>
/// Reads the game's sources for strings passed to lookups (find by name or tag, tag compares,
/// loads by scene name), so a lookup added to the code without a line in the lint's table fails.
/// </summary>
internal static partial class CodeLookupScan
{
    /// <summary>The folders whose code runs in the game's scenes.</summary>
    static readonly string[] Folders = ["src/Game", "src/Content", "src/Platform.Physics"];

    public readonly record struct Found(LookupKind Kind, string Value, string File, int Line);

    [GeneratedRegex("""\b(?:SceneObject\.)?(?<call>Find|FindWithTag|FindAllWithTag|CompareTag)\(\s*"(?<value>[^"]+)"\s*\)""")]
    private static partial Regex ObjectLookup();

    [GeneratedRegex(""""\b(?:Scenes\.(?:Load|LoadAsync|LoadAdditive|LoadNow)|LoadLevel|FadeToLevel|Available)\(\s*"(?<value>[^"]+)"""")]
    private static partial Regex SceneLookup();

    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !dir.EnumerateFiles("*.slnx").Any()) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root (the folder of the .slnx) was not found above " + AppContext.BaseDirectory);
    }

    public static List<Found> Run()
    {
        string root = RepositoryRoot();
        var found = new List<Found>();
        foreach (var folder in Folders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    string line = lines[i];
                    if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                    foreach (Match m in ObjectLookup().Matches(line))
                    {
                        var kind = m.Groups["call"].Value == "Find" ? LookupKind.Name : LookupKind.Tag;
                        found.Add(new Found(kind, m.Groups["value"].Value, Path.GetRelativePath(root, file), i + 1));
                    }
                    foreach (Match m in SceneLookup().Matches(line))
                        found.Add(new Found(LookupKind.Scene, m.Groups["value"].Value, Path.GetRelativePath(root, file), i + 1));
                }
            }
        return found;
    }

    /// <summary>The type a source file holds, by the one-type-per-file rule: "Foo.Bar.cs" holds Foo.</summary>
    public static string TypeNameOf(string file) => Path.GetFileName(file).Split('.')[0];
}
