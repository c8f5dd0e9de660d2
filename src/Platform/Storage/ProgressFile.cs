using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// The progress file format, read and written by hand so loading and saving stay lean:
/// <code>
/// { "version": 1,
///   "ints":    { "Coins": 500 },
///   "floats":  { "Volume": 0.5, "Odd": "NaN" },
///   "strings": { "Name": "Ada" } }
/// </code>
/// Floats are written in their shortest round-trip form, so every finite value reads back
/// bit for bit; NaN and the infinities, which JSON numbers cannot hold, are written as the
/// strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class ProgressFile
{
    public const int Version = 1;

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML; keep accents and other scripts readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Utf8JsonWriter CreateWriter(System.Buffers.IBufferWriter<byte> output) =>
        new(output, WriterOptions);

    /// <summary>Writes every entry. Lone surrogates in texts come out as U+FFFD.</summary>
    public static void Write(Utf8JsonWriter writer, Dictionary<string, Entry> entries)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version"u8, Version);
        WriteSection(writer, "ints"u8, EntryKind.Int, entries);
        WriteSection(writer, "floats"u8, EntryKind.Float, entries);
        WriteSection(writer, "strings"u8, EntryKind.String, entries);
        writer.WriteEndObject();
        writer.Flush();
    }

    static void WriteSection(Utf8JsonWriter writer, ReadOnlySpan<byte> name, EntryKind kind,
        Dictionary<string, Entry> entries)
    {
        writer.WriteStartObject(name);
        foreach (var (key, entry) in entries)
        {
            if (entry.Kind != kind)
                continue;
            writer.WritePropertyName(key);
            switch (kind)
            {
                case EntryKind.Int:
                    writer.WriteNumberValue(entry.Int);
                    break;
                case EntryKind.Float:
                    WriteFloat(writer, entry.Float);
                    break;
                default:
                    writer.WriteStringValue(entry.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else if (float.IsNaN(value))
            writer.WriteStringValue("NaN"u8);
        else
            writer.WriteStringValue(value > 0 ? "Infinity"u8 : "-Infinity"u8);
    }

    /// <summary>
    /// Reads a whole file into <paramref name="entries"/>. On false the file is damaged,
    /// <paramref name="problem"/> says how, and <paramref name="entries"/> is left empty.
    /// A file that is whole JSON of the right shape with a value of the wrong kind in it is not
    /// damaged: that one key is left out and named in <paramref name="dropped"/>.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, Entry> entries, out string problem, List<string>? dropped = null)
    {
        // Editors on Windows like to add a byte order mark; it is not damage.
        if (bytes.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        try
        {
            var reader = new Utf8JsonReader(bytes);
            problem = ReadRoot(ref reader, entries, dropped);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // JsonException: not JSON or cut short; InvalidOperationException: a text with an
            // escaped lone surrogate, which no string can hold.
            problem = e.Message;
        }
        if (problem.Length == 0)
            return true;
        entries.Clear();
        dropped?.Clear();
        return false;
    }

    // Returns "" when the file is whole and well formed, else what is wrong with it.
    static string ReadRoot(ref Utf8JsonReader reader, Dictionary<string, Entry> entries, List<string>? dropped)
    {
        if (!reader.Read())
            return "the file is empty";
        if (reader.TokenType != JsonTokenType.StartObject)
            return "the top level is not an object";

        bool sawVersion = false;
        while (true)
        {
            if (!reader.Read())
                return "the file ends inside the top-level object";
            if (reader.TokenType == JsonTokenType.EndObject)
                break;

            string? sectionProblem;
            if (reader.ValueTextEquals("version"u8))
            {
                sawVersion = true;
                sectionProblem = reader.Read() && reader.TokenType == JsonTokenType.Number
                    && reader.TryGetInt32(out int version) && version == Version
                    ? null
                    : $"\"version\" is not {Version}";
            }
            else if (reader.ValueTextEquals("ints"u8))
                sectionProblem = ReadSection(ref reader, EntryKind.Int, entries, dropped);
            else if (reader.ValueTextEquals("floats"u8))
                sectionProblem = ReadSection(ref reader, EntryKind.Float, entries, dropped);
            else if (reader.ValueTextEquals("strings"u8))
                sectionProblem = ReadSection(ref reader, EntryKind.String, entries, dropped);
            else
                sectionProblem = $"unknown top-level property \"{reader.GetString()}\"";

            if (sectionProblem != null)
                return sectionProblem;
        }

        if (!sawVersion)
            return "\"version\" is missing";
        // Anything after the top-level object makes the reader throw, which counts as damage too.
        if (reader.Read())
            return "content after the top-level object";
        return "";
    }

    static string? ReadSection(ref Utf8JsonReader reader, EntryKind kind, Dictionary<string, Entry> entries, List<string>? dropped)
    {
        string section = reader.GetString()!;
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return $"\"{section}\" is not an object";

        while (true)
        {
            if (!reader.Read())
                return $"the file ends inside \"{section}\"";
            if (reader.TokenType == JsonTokenType.EndObject)
                return null;

            // A key repeated in the file (or in two sections) keeps its last value, as a later Set would.
            string key = reader.GetString()!;
            if (!reader.Read())
                return $"the file ends inside \"{section}\"";
            if (!TryReadValue(ref reader, kind, out Entry entry))
            {
                // One bad value costs that key, not the whole file: the rest is still whole JSON.
                // A nested object or array is stepped over; a cut-short one throws, which is damage.
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && !reader.TrySkip())
                    return $"the file ends inside \"{section}\".\"{key}\"";
                entries.Remove(key);
                dropped?.Add($"\"{section}\".\"{key}\" does not hold a valid {KindName(kind)}");
                continue;
            }
            entries[key] = entry;
        }
    }

    static bool TryReadValue(ref Utf8JsonReader reader, EntryKind kind, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case EntryKind.Int:
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int i))
                    return false;
                entry = Entry.OfInt(i);
                return true;

            case EntryKind.Float:
                if (reader.TokenType == JsonTokenType.Number)
                {
                    // Values beyond the float range parse as infinity; the writer never makes them.
                    if (!reader.TryGetSingle(out float f) || !float.IsFinite(f))
                        return false;
                    entry = Entry.OfFloat(f);
                    return true;
                }
                if (reader.TokenType != JsonTokenType.String)
                    return false;
                if (reader.ValueTextEquals("NaN"u8))
                    entry = Entry.OfFloat(float.NaN);
                else if (reader.ValueTextEquals("Infinity"u8))
                    entry = Entry.OfFloat(float.PositiveInfinity);
                else if (reader.ValueTextEquals("-Infinity"u8))
                    entry = Entry.OfFloat(float.NegativeInfinity);
                else
                    return false;
                return true;

            default:
                if (reader.TokenType != JsonTokenType.String)
                    return false;
                entry = Entry.OfString(reader.GetString()!);
                return true;
        }
    }

    static string KindName(EntryKind kind) => kind switch
    {
        EntryKind.Int => "32-bit integer",
        EntryKind.Float => "float",
        _ => "text",
    };
}
