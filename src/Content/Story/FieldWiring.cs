using System.Reflection;
using Platform.Core;

namespace Content.Story;

/// <summary>
/// Hands a scene's named objects to a controller's fields: an object named like a field ("cutScene")
/// or like an element of an array field ("spawnPoint[4]") fills it, as the object, its transform
/// or its component of the field's type. Scene wiring in one place, so the lint can check it.
/// </summary>
public static class FieldWiring
{
    /// <summary>Wires every object under <paramref name="root"/> (itself included) into <paramref name="target"/>; returns the names used.</summary>
    public static List<string> Wire(object target, SceneObject root, IReadOnlyCollection<string>? only = null)
    {
        var used = new List<string>();
        var fields = target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (only is not null) fields = Array.FindAll(fields, f => only.Contains(f.Name));
        Visit(root, target, fields, used);
        return used;
    }

    static void Visit(SceneObject obj, object target, FieldInfo[] fields, List<string> used)
    {
        if (TryWire(obj, target, fields)) used.Add(obj.Name);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).Object, target, fields, used);
    }

    static bool TryWire(SceneObject obj, object target, FieldInfo[] fields)
    {
        string name = obj.Name;
        int index = -1;
        int open = name.IndexOf('[');
        if (open > 0 && name.EndsWith(']') && int.TryParse(name.AsSpan(open + 1, name.Length - open - 2), out int i))
        {
            index = i;
            name = name[..open];
        }
        var field = Array.Find(fields, f => f.Name == name);
        if (field is null) return false;
        if (index < 0)
        {
            if (field.FieldType.IsArray) return false;
            var value = ValueFor(obj, field.FieldType);
            if (value is null) return false;
            field.SetValue(target, value);
            return true;
        }
        if (!field.FieldType.IsArray) return false;
        var element = field.FieldType.GetElementType()!;
        var array = (Array?)field.GetValue(target);
        if (array is null || array.Length <= index)
        {
            var grown = Array.CreateInstance(element, index + 1);
            array?.CopyTo(grown, 0);
            array = grown;
            field.SetValue(target, array);
        }
        var item = ValueFor(obj, element);
        if (item is null) return false;
        array.SetValue(item, index);
        return true;
    }

    static object? ValueFor(SceneObject obj, Type type)
    {
        if (type == typeof(SceneObject)) return obj;
        if (type == typeof(Transform)) return obj.Transform;
        if (typeof(Component).IsAssignableFrom(type))
        {
            foreach (var c in obj.Components) if (type.IsInstanceOfType(c)) return c;
        }
        return null;
    }
}
