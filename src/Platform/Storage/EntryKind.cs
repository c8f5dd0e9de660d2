namespace Platform.Storage;

/// <summary>The kind of value a progress store key holds.</summary>
public enum EntryKind : byte
{
    Int,
    Float,
    String,
}
