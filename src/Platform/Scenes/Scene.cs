using Platform.Core;

namespace Platform.Scenes;

/// <summary>A loaded (or loading) scene: its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new(64);

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the kept-across-loads scene.</summary>
    public int BuildIndex { get; }

    /// <summary>True once activated: its objects are live and findable.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal void AddRoot(SceneObject obj)
    {
        if (!RootList.Contains(obj)) RootList.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => RootList.Remove(obj);

    internal int RootIndex(SceneObject obj) => RootList.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        RootList.Remove(obj);
        RootList.Insert(Math.Clamp(index, 0, RootList.Count), obj);
    }

    public override string ToString() => Name;
}
