using System.Numerics;

namespace Platform.Core;

public sealed partial class SceneObject
{
    /// <summary>Clones a template or a live object (deeply, with inner references remapped) into the target scene.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var clone = Cloner.Clone(original, parent);
        Lifecycle.Refresh(clone);
        return clone;
    }

    /// <summary>Clones and places the copy at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Cloner.Clone(original, parent);
        clone.Transform.SetPositionAndRotation(position, rotation);
        Lifecycle.Refresh(clone);
        return clone;
    }

    /// <summary>Destroys the object at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds = 0)
    {
        if (obj is null || obj.Destroyed) return;
        DestroyQueue.Add(obj, null, delaySeconds);
    }

    /// <summary>Removes one component at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(Component? component, float delaySeconds = 0)
    {
        if (component is null || component.Destroyed) return;
        DestroyQueue.Add(null, component, delaySeconds);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj) => Scenes.Scenes.KeepAcrossLoads(obj);

    internal void DestroyNow()
    {
        if (Destroyed) return;
        if (HierarchyActive) Lifecycle.DeactivateTree(this);
        DestroyTreeComponents(this);
        Transform.DetachForDestroy();
        OwnerScene?.RemoveRoot(this);
    }

    static void DestroyTreeComponents(SceneObject obj)
    {
        obj.Destroyed = true;
        obj.HierarchyActive = false;
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++) Lifecycle.DestroyComponent(list[i]);
        foreach (var child in obj.Transform.ChildList) DestroyTreeComponents(child.Object);
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c.Destroyed) return;
        Lifecycle.Deactivate(c, stopSequences: true);
        Lifecycle.DestroyComponent(c);
        ComponentList.Remove(c);
    }
}
