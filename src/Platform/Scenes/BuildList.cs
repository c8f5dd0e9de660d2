namespace Platform.Scenes;

/// <summary>The scenes the game knows, by name and by number (position in the list).</summary>
public sealed class BuildList
{
    readonly List<BuildListEntry> _entries = new();

    public int Count => _entries.Count;

    public IReadOnlyList<BuildListEntry> Entries => _entries;

    /// <summary>Adds a scene built by an iterator that reports its progress.</summary>
    public BuildList Add(string name, SceneBuild build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is listed twice.");
        _entries.Add(new BuildListEntry(name, build));
        return this;
    }

    /// <summary>Adds a scene built in one go.</summary>
    public BuildList Add(string name, Action<Scene> build) => Add(name, scene => Once(build, scene));

    static IEnumerable<float> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < _entries.Count; i++) if (_entries[i].Name == name) return i;
        return -1;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public BuildListEntry? this[int index] => index >= 0 && index < _entries.Count ? _entries[index] : null;
}
