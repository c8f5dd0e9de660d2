/*
 * Decides when components receive their created, activated, deactivated and destroyed calls.
 * Refresh compares what an object's state should be with HierarchyActive and walks the tree down
 * through ActivateTree or DeactivateTree. Those pass each component to ActivateComponent or
 * Deactivate, which also keep FrameRunner's lists in step. Hooks may change the tree or call back
 * in here, so flags are set before the hook they guard and tested again afterwards.
 */
namespace Platform.Core;

/// <summary>Applies the activation rules: created, activated, deactivated and destroyed calls.</summary>
internal static class Lifecycle
{
    /// <summary>Recomputes whether the object is live and runs the calls for whatever changed, parent first.</summary>
    public static void Refresh(SceneObject obj)
    {
        // A root has no parent to follow, so it depends on its scene being live.
        bool parentActive = obj.Transform.Parent is { } p ? p.Object.HierarchyActive : SceneLive(obj);
        bool shouldBe = obj.ActiveSelf && parentActive && !obj.Destroyed && !obj.Template;
        if (shouldBe == obj.HierarchyActive)
        {
            // Children may still differ after a re-parent.
            if (shouldBe) RefreshChildren(obj);
            return;
        }
        if (shouldBe) ActivateTree(obj);
        else DeactivateTree(obj);
    }

    static bool SceneLive(SceneObject obj) => obj.OwnerScene is { IsLive: true };

    static void RefreshChildren(SceneObject obj)
    {
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].Object;
            // The parent is known to be active here, so only the child's own state is tested.
            bool should = c.ActiveSelf && !c.Destroyed && !c.Template;
            if (should != c.HierarchyActive) Refresh(c);
        }
    }

    public static void ActivateTree(SceneObject obj)
    {
        if (obj.HierarchyActive || obj.Destroyed) return;
        // Set before the components run, because TryActivate refuses a component whose object
        // isn't active.
        obj.HierarchyActive = true;
        var list = obj.ComponentList;
        // Count is read again on each turn, so a component added by a hook is reached too.
        for (int i = 0; i < list.Count; i++)
        {
            if (!obj.HierarchyActive) return; // switched off again by its own calls
            ActivateComponent(list[i]);
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!obj.HierarchyActive) return;
            var child = children[i].Object;
            if (child.ActiveSelf && !child.Template) ActivateTree(child);
        }
    }

    public static void DeactivateTree(SceneObject obj)
    {
        if (!obj.HierarchyActive) return;
        // Cleared first, so a component enabled from within OnDeactivate can't become active
        // again.
        obj.HierarchyActive = false;
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Deactivate(list[i], stopSequences: true);
            Sequencer.StopAll(list[i]);
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].Object);
    }

    public static void ActivateComponent(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Created)
        {
            // Set before the call so that OnCreate can't run twice. Enabled isn't tested, so a
            // disabled component is created as well.
            c.Created = true;
            Guard.Run(c, static x => x.OnCreate());
        }
        TryActivate(c);
    }

    public static void TryActivate(Component c)
    {
        if (c.Activated || !c.Enabled || c.Destroyed || !c.Created) return;
        if (!c.Object.HierarchyActive) return;
        // Flag and registration come before OnActivate, so a component that disables itself there
        // is properly undone by Deactivate.
        c.Activated = true;
        FrameRunner.Register(c);
        Guard.Run(c, static x => x.OnActivate());
    }

    public static void Deactivate(Component c, bool stopSequences)
    {
        // OnDeactivate runs only for a component that was activated. Sequences are handled
        // separately below, since a disabled component may still have some running.
        if (c.Activated)
        {
            c.Activated = false;
            FrameRunner.Unregister(c);
            Guard.Run(c, static x => x.OnDeactivate());
        }
        if (stopSequences) Sequencer.StopAll(c);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        Deactivate(c, stopSequences: true);
        bool wasCreated = c.Created;
        // Set after Deactivate, so during OnDeactivate the component doesn't yet compare equal to
        // null.
        c.Destroyed = true;
        // A component whose object was never active had no OnCreate, so it gets no OnDestroyed
        // either.
        if (wasCreated) Guard.Run(c, static x => x.OnDestroyed());
    }
}
