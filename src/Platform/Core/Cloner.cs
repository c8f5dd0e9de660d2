/*
 * Copies a SceneObject with its components and children in two passes. CloneTree first builds the
 * new objects and unfilled components and records each original with its copy in _map.
 * CopyComponents then fills the component fields through Copy, which swaps references into the
 * tree for their copies. The passes can't be merged, because a field may point to an object that
 * comes later in the tree. The map lasts for one Clone call, while the field lists are cached
 * across calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>Deep copies of object trees for Instantiate.</summary>
internal sealed class Cloner : ICloneRemapper
{
    /// <summary>
    /// Shared by FieldsOf and AllFields, which build different lists. Their keys don't collide,
    /// because Copy hands every Component to Remap before AllFields can be reached.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();
    readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        var cloner = new Cloner();
        var root = cloner.CloneTree(original, parent);
        cloner.CopyComponents(original);
        return root;
    }

    SceneObject CloneTree(SceneObject src, Transform? parent)
    {
        var dst = new SceneObject(src.Name, parent) { Tag = src.Tag, Layer = src.Layer };
        // Off while the tree is assembled: the caller switches it on once everything is in place.
        dst.HierarchyActive = false;
        dst.SetActiveSilently(src.ActiveSelf);
        var t = dst.Transform;
        t.SetLocalPositionAndRotation(src.Transform.LocalPosition, src.Transform.LocalRotation);
        t.LocalScale = src.Transform.LocalScale;
        _map[src] = dst;
        _map[src.Transform] = t;
        foreach (var c in src.ComponentList)
        {
            if (c.Destroyed) continue;
            // Runs the parameterless constructor, so a NotCloned field keeps what the constructor
            // gave it, not the original's value.
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Attach(dst);
            copy.Hooks = c.Hooks;
            // The copy has neither Created nor Activated set, so the setter can't cause a
            // lifecycle call here.
            copy.Enabled = c.Enabled;
            dst.ComponentList.Add(copy);
            _map[c] = copy;
        }
        foreach (var child in src.Transform.ChildList) CloneTree(child.Object, t);
        return dst;
    }

    void CopyComponents(SceneObject src)
    {
        foreach (var c in src.ComponentList)
        {
            // CloneTree made no map entry for a destroyed component, so the lookup below would
            // throw without this test.
            if (c.Destroyed) continue;
            var copy = _map[c];
            foreach (var f in FieldsOf(c.GetType())) f.SetValue(copy, Copy(f.GetValue(c)));
        }
        foreach (var child in src.Transform.ChildList) CopyComponents(child.Object);
    }

    public T Remap<T>(T value) where T : class
    {
        if (_map.TryGetValue(value, out var mapped)) return (T)mapped;
        return value;
    }

    public object? Copy(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component: return Remap(value);
            case IDeepCloneable dc: return dc.CloneWith(this);
            case Delegate: return value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (value is Array array)
        {
            var elem = type.GetElementType()!;
            // Such elements can't change, so a shallow copy is already independent.
            if (elem.IsPrimitive || elem.IsEnum || elem == typeof(string)) return array.Clone();
            var result = Array.CreateInstance(elem, array.Length);
            for (int i = 0; i < array.Length; i++) result.SetValue(Copy(array.GetValue(i)), i);
            return result;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var list = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) list.Add(Copy(item));
            return list;
        }
        if (type.GetCustomAttribute<DeepCloneAttribute>() is not null)
        {
            if (_map.TryGetValue(value, out var done)) return done;
            // A struct read by reflection arrives in a fresh box, so it can be changed in place
            // without touching the source. A class instance is made without running a constructor,
            // so AllFields has to cover every field.
            object copy = type.IsValueType ? value : RuntimeHelpers.GetUninitializedObject(type);
            // Recorded before the fields are copied so that cycles end: if A points to B and B
            // back to A, copying B finds the copy of A.
            if (!type.IsValueType) _map[value] = copy;
            foreach (var f in AllFields(type)) f.SetValue(copy, Copy(f.GetValue(value)));
            return copy;
        }
        // Assets (meshes, materials, clips) and immutable records are shared.
        return value;
    }

    static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // GetFields leaves out the private fields of base classes, so each level is asked for its
        // own. Stopping at Component keeps the copy's own owner, flags and list slots.
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.GetCustomAttribute<NotClonedAttribute>() is null) list.Add(f);
        return list.ToArray();
    });

    static FieldInfo[] AllFields(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(object); cur = cur.BaseType)
            list.AddRange(cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });
}
