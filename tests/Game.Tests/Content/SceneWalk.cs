using Platform.Core;
using Platform.Scenes;

namespace Game.Tests.ContentLint;

/// <summary>Every object of the loaded scenes, hidden ones included, and lookups over them.</summary>
internal static class SceneWalk
{
    public static List<SceneObject> All()
    {
        var list = new List<SceneObject>();
        foreach (var scene in Scenes.LiveScenes)
            foreach (var root in scene.Roots) Add(root, list);
        return list;
    }

    static void Add(SceneObject o, List<SceneObject> list)
    {
        if (o.IsDestroyed) return;
        list.Add(o);
        for (int i = 0; i < o.Transform.ChildCount; i++) Add(o.Transform.GetChild(i).Object, list);
    }

    /// <summary>The object at "Root/Child/...", hidden or not.</summary>
    public static SceneObject? AtPath(string path)
    {
        var parts = path.Split('/');
        foreach (var scene in Scenes.LiveScenes)
            foreach (var root in scene.Roots)
            {
                if (root.Name != parts[0] || root.IsDestroyed) continue;
                var t = root.Transform;
                for (int i = 1; i < parts.Length && t is not null; i++) t = t.FindChild(parts[i]);
                if (t is not null) return t.Object;
            }
        return null;
    }

    /// <summary>Components of the type on active objects, enabled: the ones whose code runs.</summary>
    public static bool IsLive(Type component) =>
        All().Any(o => o.ActiveInHierarchy && o.Components.Any(c => component.IsInstanceOfType(c) && c.Enabled));

    /// <summary>Public fields of the component that should point at an object or component and do not (or hold an empty slot).</summary>
    public static IEnumerable<string> UnsetReferences(Component c)
    {
        foreach (var f in c.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            var t = f.FieldType;
            bool single = typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);
            bool many = t.IsArray && (typeof(SceneObject).IsAssignableFrom(t.GetElementType()) || typeof(Component).IsAssignableFrom(t.GetElementType()));
            if (!single && !many) continue;
            var value = f.GetValue(c);
            if (single && (value is null || value is SceneObject { IsDestroyed: true })) yield return f.Name;
            if (many && value is Array a)
                for (int i = 0; i < a.Length; i++)
                    if (a.GetValue(i) is null) { yield return $"{f.Name}[{i}]"; break; }
        }
    }
}
