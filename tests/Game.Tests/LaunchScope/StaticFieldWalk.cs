using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Game.Tests.LaunchScope;

/// <summary>Finds the static fields of an assembly and compares two values of one field structurally.</summary>
internal static class StaticFieldWalk
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Types whose statics can be read: closed, and not the compiler's lambda caches or constant blobs.</summary>
    public static IEnumerable<Type> TypesOf(Assembly assembly) =>
        assembly.GetTypes().Where(t => !t.ContainsGenericParameters && !t.Name.StartsWith('<') && !IsInsideCompilerType(t));

    static bool IsInsideCompilerType(Type t)
    {
        for (var d = t.DeclaringType; d is not null; d = d.DeclaringType)
            if (d.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>Every static field that can hold state (constants excluded).</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(Statics).Where(f => !f.IsLiteral);

    /// <summary>
    /// Empty when <paramref name="now"/> matches <paramref name="initial"/> (values from two load
    /// contexts, so types are matched by name), else where they first differ.
    /// </summary>
    public static string Difference(object? now, object? initial, int depth = 4)
    {
        if (now is null || initial is null)
            return now is null && initial is null ? "" : $"{Show(now)} instead of {Show(initial)}";
        Type t = now.GetType();
        if (t.FullName != initial.GetType().FullName) return $"a {t.Name} instead of a {initial.GetType().Name}";
        if (t.IsPrimitive || t.IsEnum || now is string or decimal or DateTime or TimeSpan or Guid or Type)
            return Show(now) == Show(initial) ? "" : $"{Show(now)} instead of {Show(initial)}";
        if (now is Delegate d)
            return d.Method.Name == ((Delegate)initial).Method.Name ? "" : $"delegate {d.Method.Name} instead of {((Delegate)initial).Method.Name}";
        if (now is Array array)
        {
            // A buffer that grew keeps its size after it is emptied: only what it holds counts.
            var initialArray = (Array)initial;
            int used = UsedLength(array), initialUsed = UsedLength(initialArray);
            if (used != initialUsed) return $"{used} items held instead of {initialUsed}";
            for (int i = 0; depth > 0 && i < used; i++)
            {
                string diff = Difference(array.GetValue(i), initialArray.GetValue(i), depth - 1);
                if (diff.Length > 0) return $"[{i}]: {diff}";
            }
            return "";
        }
        if (now is ICollection c)
        {
            var ic = (ICollection)initial;
            if (c.Count != ic.Count) return $"{c.Count} items instead of {ic.Count}";
            if (depth == 0 || now is not IList list) return "";
            var il = (IList)initial;
            for (int i = 0; i < list.Count; i++)
            {
                string diff = Difference(list[i], il[i], depth - 1);
                if (diff.Length > 0) return $"[{i}]: {diff}";
            }
            return "";
        }
        // Inside the runtime's own types only null-ness and collection sizes are compared.
        if (depth == 0 || !IsOurs(t)) return "";
        for (var type = t; type is not null && IsOurs(type); type = type.BaseType)
        {
            var other = initial.GetType();
            while (other is not null && other.FullName != type.FullName) other = other.BaseType;
            if (other is null) return "";
            foreach (var f in type.GetFields(Instance))
            {
                var of = other.GetField(f.Name, Instance);
                if (of is null) continue;
                string diff = Difference(f.GetValue(now), of.GetValue(initial), depth - 1);
                if (diff.Length > 0) return $".{f.Name}: {diff}";
            }
        }
        return "";
    }

    static int UsedLength(Array array)
    {
        if (array.Rank != 1) return array.Length;
        var defaultValue = array.GetType().GetElementType()!.IsValueType ? Activator.CreateInstance(array.GetType().GetElementType()!) : null;
        int used = array.Length;
        while (used > 0 && Equals(array.GetValue(used - 1), defaultValue)) used--;
        return used;
    }

    static bool IsOurs(Type t) => t.Assembly.GetName().Name is "Platform" or "Platform.Physics" or "Game" or "Content";

    static string Show(object? v) => v switch
    {
        null => "null",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double x => x.ToString("R", CultureInfo.InvariantCulture),
        string s => '"' + s + '"',
        IFormattable fm => fm.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? v.GetType().Name,
    };
}
