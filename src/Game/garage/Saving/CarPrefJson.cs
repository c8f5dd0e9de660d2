using System.Buffers;
using System.Text.Json;

namespace Game.Garage;

/// <summary>
/// The record as JSON text: one object with the 44 members in record order, no whitespace.
/// Reading starts from a default record; members it does not know are skipped, and a member of
/// the wrong kind makes the whole text unreadable.
/// </summary>
public static class CarPrefJson
{
    /// <summary>The UTF-8 bytes of the record's JSON text.</summary>
    public static byte[] Write(CarPrefData data)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, SkipValidation = false }))
        {
            w.WriteStartObject();
            foreach (var c in CustomCategories.All)
                w.WriteNumber(CustomCategories.SelectedMember(c), data.GetSelected(c));
            w.WriteBoolean(CustomCategories.IsTextureMember, data.isTexture);
            w.WriteBoolean(CustomCategories.CarIsUnlockedMember, data.carIsUnlocked);
            foreach (var c in CustomCategories.All)
            {
                w.WriteStartArray(CustomCategories.UnlockedMember(c));
                foreach (int i in data.Unlocked(c)) w.WriteNumberValue(i);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Parses a record; false (and no record) for text that is not valid UTF-8 JSON of the record's shape.</summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, out CarPrefData? data)
    {
        data = null;
        // Text that is not UTF-8 is no record, whatever the JSON parser would make of it.
        if (!System.Text.Unicode.Utf8.IsValid(utf8)) return false;
        try
        {
            using var doc = JsonDocument.Parse(utf8.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            var record = new CarPrefData();
            foreach (var member in root.EnumerateObject())
                if (!ReadMember(record, member)) return false;
            data = record;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    static bool ReadMember(CarPrefData record, JsonProperty member)
    {
        var name = member.Name;
        var value = member.Value;
        if (name == CustomCategories.IsTextureMember) return ReadBool(value, out record.isTexture);
        if (name == CustomCategories.CarIsUnlockedMember) return ReadBool(value, out record.carIsUnlocked);
        foreach (var c in CustomCategories.All)
        {
            if (name == CustomCategories.SelectedMember(c))
            {
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int index)) return false;
                record.SetSelected(c, index);
                return true;
            }
            if (name == CustomCategories.UnlockedMember(c))
            {
                var list = new List<int>();
                // A list is never absent: null reads as an empty list.
                if (value.ValueKind == JsonValueKind.Null) { record.ReplaceUnlocked(c, list); return true; }
                if (value.ValueKind != JsonValueKind.Array) return false;
                foreach (var item in value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int i)) return false;
                    list.Add(i);
                }
                record.ReplaceUnlocked(c, list);
                return true;
            }
        }
        return true;
    }

    static bool ReadBool(JsonElement value, out bool result)
    {
        result = value.ValueKind == JsonValueKind.True;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }
}
