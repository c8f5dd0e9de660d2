using System.Numerics;
using Platform.Scenes;

namespace Platform.Core;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and components.
/// A destroyed object is "missing": == null holds for it.
/// </summary>
public sealed partial class SceneObject
{
    internal readonly List<Component> ComponentList = new(2);
    bool _activeSelf = true;
    internal bool HierarchyActive;
    internal Scene? OwnerScene;
    internal bool Destroyed;
    internal bool DestroyQueued;
    internal bool Template;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, null) { }

    /// <summary>Creates an object under a parent (or at the root of the target scene when null).</summary>
    public SceneObject(string name, Transform? parent)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Template = parent.Object.Template;
            OwnerScene = parent.Object.OwnerScene;
            Transform.AttachToParent(parent);
        }
        else
        {
            OwnerScene = Scenes.Scenes.TargetScene;
            OwnerScene?.AddRoot(this);
        }
        Lifecycle.Refresh(this);
    }

    /// <summary>Creates an object with the given components already added (lifecycle runs once all are attached).</summary>
    public static SceneObject Create(string name, Transform? parent, params Type[] components)
    {
        var obj = new SceneObject(name, parent) { };
        foreach (var t in components) obj.AddComponent(t);
        return obj;
    }

    public string Name { get; set; }

    /// <summary>Tag matched exactly by triggers and finders. "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene => OwnerScene;

    /// <summary>True for objects of a template tree (never live).</summary>
    public bool IsTemplate => Template;

    public bool IsDestroyed => Destroyed;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active in a live scene.</summary>
    public bool ActiveInHierarchy => HierarchyActive;

    /// <summary>Switches the object on or off. Components below get their activate or deactivate calls at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed) return;
        _activeSelf = value;
        Lifecycle.Refresh(this);
    }

    internal void MarkTemplate()
    {
        Template = true;
        HierarchyActive = false;
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type) => AddComponentInstance((Component)Activator.CreateInstance(type)!);

    internal Component AddComponentInstance(Component c)
    {
        c.Attach(this);
        c.Hooks = HookTable.For(c.GetType());
        ComponentList.Add(c);
        if (HierarchyActive) Lifecycle.ActivateComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList) if (c is T t && !c.Destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or below it (depth first); inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !HierarchyActive && !Template) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.Object.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aNull = a is null || a.Destroyed;
        bool bNull = b is null || b.Destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public static implicit operator bool(SceneObject? o) => o is not null && !o.Destroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => Name;

    /// <summary>The path from the scene root, names joined by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.Object.Path + "/" + Name;

    internal void SetSceneRecursive(Scene? scene, bool template)
    {
        OwnerScene = scene;
        Template = template;
        foreach (var child in Transform.ChildList) child.Object.SetSceneRecursive(scene, template);
    }

    /// <summary>Moves a root object to another scene.</summary>
    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null) return;
        OwnerScene?.RemoveRoot(this);
        SetSceneRecursive(scene, false);
        scene.AddRoot(this);
        Lifecycle.Refresh(this);
    }

    internal Vector3 DebugPosition => Transform.Position;
}
