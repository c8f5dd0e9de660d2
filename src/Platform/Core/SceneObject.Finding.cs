using Platform.Scenes;

namespace Platform.Core;

public sealed partial class SceneObject
{
    /// <summary>First active object with this name in the loaded scenes; a path with '/' walks down from a root.</summary>
    public static SceneObject? Find(string name)
    {
        if (name.Contains('/')) return FindPath(name);
        foreach (var scene in Scenes.Scenes.LiveScenes)
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.HierarchyActive) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            var f = FindIn(child.Object, name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>Finds "Root/Child/Grandchild" among active objects (the root may be in any loaded scene).</summary>
    public static SceneObject? FindPath(string path)
    {
        var parts = path.Trim('/').Split('/');
        foreach (var scene in Scenes.Scenes.LiveScenes)
            foreach (var root in scene.Roots)
            {
                if (root.Name != parts[0] || !root.HierarchyActive) continue;
                var t = root.Transform;
                for (int i = 1; i < parts.Length && t is not null; i++) t = t.FindChild(parts[i]);
                if (t is not null && t.Object.HierarchyActive) return t.Object;
            }
        return null;
    }

    /// <summary>First active object with exactly this tag.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        SceneObject? result = null;
        Walk(o => { if (result is null && o.CompareTag(tag)) result = o; });
        return result;
    }

    /// <summary>Every active object with exactly this tag.</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        Walk(o => { if (o.CompareTag(tag)) list.Add(o); });
        return list.ToArray();
    }

    /// <summary>First component of the type on an active object of the loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.Scenes.LiveScenes)
            foreach (var root in scene.Roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    /// <summary>Every component of the type on active objects of the loaded scenes.</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.Scenes.LiveScenes)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    static void Walk(Action<SceneObject> visit)
    {
        foreach (var scene in Scenes.Scenes.LiveScenes)
            foreach (var root in scene.Roots) WalkIn(root, visit);
    }

    static void WalkIn(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.HierarchyActive) return;
        visit(o);
        foreach (var child in o.Transform.ChildList) WalkIn(child.Object, visit);
    }
}
