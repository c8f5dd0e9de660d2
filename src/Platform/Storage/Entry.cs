namespace Platform.Storage;

/// <summary>
/// One stored value. A struct so reads and writes of numbers never touch the heap; only the
/// field of <see cref="Kind"/> is meaningful.
/// </summary>
internal readonly struct Entry
{
    public readonly EntryKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? String;

    Entry(EntryKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public static Entry OfInt(int value) => new(EntryKind.Int, value, 0f, null);
    public static Entry OfFloat(float value) => new(EntryKind.Float, 0, value, null);
    public static Entry OfString(string value) => new(EntryKind.String, 0, 0f, value);

    /// <summary>Same kind and same value; floats compare by bits so NaN equals itself and -0 differs from 0.</summary>
    public bool SameAs(in Entry other) =>
        Kind == other.Kind && Kind switch
        {
            EntryKind.Int => Int == other.Int,
            EntryKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(String, other.String, StringComparison.Ordinal),
        };
}
