namespace Platform.Core;

/// <summary>
/// A field value that copies itself when its object is instantiated, remapping references
/// that point inside the cloned tree (button handlers, event lists).
/// </summary>
public interface IDeepCloneable
{
    object CloneWith(ICloneRemapper remapper);
}

/// <summary>Maps a reference from the original tree to the clone; references outside stay.</summary>
public interface ICloneRemapper
{
    T Remap<T>(T value) where T : class;
    object? Copy(object? value);
}

/// <summary>Marks a plain data class whose fields are copied per clone instead of shared.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class DeepCloneAttribute : Attribute { }

/// <summary>Marks a component field that a clone must not copy (runtime caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }
