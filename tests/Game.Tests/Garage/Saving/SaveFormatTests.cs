/*
 * Fixes the save format byte by byte, so that a change which would make existing saves unreadable
 * fails here. A record becomes JSON, the JSON becomes Base64 text, and SaveRecordStream wraps that
 * text in a binary header, a length prefix and an end byte; Decode undoes these steps. The tests
 * cover exact sizes and member order, round trips, defaults for missing members, and many kinds of
 * damage. The rule for damage is that Decode returns null and does not throw.
 */
using System.Text;
using Game.Garage;

namespace Game.Tests.Garage;

public class SaveFormatTests
{
    /// <summary>
    /// Fills every category with distinguishable values. Selections cycle from -1 to 3, and each
    /// unlocked list repeats n to show that duplicates and order survive; the last category, with n
    /// = 20, gets 20, 3, 20, 1020.
    /// </summary>
    static CarPrefData FullRecord()
    {
        var r = new CarPrefData { isTexture = true, carIsUnlocked = true };
        int n = 0;
        foreach (var c in CustomCategories.All)
        {
            r.SetSelected(c, n % 5 - 1);
            r.Unlocked(c).AddRange([n, 3, n, 1000 + n]);
            n++;
        }
        return r;
    }

    [Fact]
    public void Default_record_file_is_1389_bytes_with_the_7_bit_prefix_D4_0A()
    {
        var json = CarPrefJson.Write(new CarPrefData());
        Assert.Equal(1021, json.Length);
        var file = NewGameSaver.Encode(new CarPrefData());
        // 1021 JSON bytes make 341 Base64 groups of 4, or 1364 characters. With 24 bytes in front
        // and the end byte 0x0B, that gives 1389.
        Assert.Equal(1389, file.Length);
        // The last two bytes hold the length 1364 in 7-bit groups, low group first: 1364 = 10 *
        // 128 + 84, so 84 with the continuation bit is D4, and 10 is 0A.
        byte[] header = [0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x06, 1, 0, 0, 0, 0xD4, 0x0A];
        Assert.Equal(header, file[..24]);
        Assert.Equal(0x0B, file[^1]);
        var base64 = Encoding.ASCII.GetString(file, 24, 1364);
        Assert.Equal(Convert.ToBase64String(json), base64);
    }

    [Fact]
    public void Default_json_has_the_44_members_in_record_order_without_whitespace()
    {
        var text = Encoding.UTF8.GetString(CarPrefJson.Write(new CarPrefData()));
        Assert.StartsWith("{\"selectedWheel\":0,\"selectedFendor\":0,", text);
        Assert.Contains("\"selectedWindow\":0,\"selectedBodyColor\":-1,\"selectedBodyTexture\":0,\"isTexture\":false,\"carIsUnlocked\":false,\"unlockedWheel\":[],", text);
        Assert.EndsWith("\"unlockedBodyColor\":[],\"unlockedBodyTexture\":[]}", text);
        Assert.DoesNotContain(' ', text);
        Assert.DoesNotContain('\n', text);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // 21 selections, two flags and 21 unlocked lists make 44. JSON, CustomCategories.All and
        // the fields of CarPrefData must agree on this order, so a new category has to take the
        // same place in each.
        var expected = CustomCategories.All.Select(CustomCategories.SelectedMember)
            .Concat(["isTexture", "carIsUnlocked"])
            .Concat(CustomCategories.All.Select(CustomCategories.UnlockedMember)).ToList();
        Assert.Equal(44, names.Count);
        Assert.Equal(expected, names);
        Assert.Equal(typeof(CarPrefData).GetFields().Select(f => f.Name), expected);
    }

    [Fact]
    public void Full_record_round_trips_through_the_file()
    {
        var original = FullRecord();
        var back = NewGameSaver.Decode(NewGameSaver.Encode(original));
        Assert.NotNull(back);
        // Comparing the written JSON covers all members at once, without listing them.
        Assert.Equal(CarPrefJson.Write(original), CarPrefJson.Write(back!));
        Assert.True(back!.isTexture);
        Assert.Equal([20, 3, 20, 1020], back.unlockedBodyTexture);
    }

    [Fact]
    public void Long_texts_take_a_longer_length_prefix()
    {
        // Each prefix byte carries 7 bits, so one byte reaches 127 and two reach 16383; 16384 is
        // the first length that needs three.
        Assert.Equal(1, SaveRecordStream.LengthPrefixSize(127));
        Assert.Equal(2, SaveRecordStream.LengthPrefixSize(128));
        Assert.Equal(3, SaveRecordStream.LengthPrefixSize(16384));
        var big = new CarPrefData();
        // 5000 indexes push the Base64 text past 16384 characters, so this round trip uses a
        // three-byte prefix.
        for (int i = 0; i < 5000; i++) big.unlockedWheel.Add(i);
        var back = NewGameSaver.Decode(NewGameSaver.Encode(big));
        Assert.Equal(5000, back!.unlockedWheel.Count);
    }

    [Fact]
    public void Members_missing_from_the_file_take_the_record_defaults()
    {
        // The unknown member holds a nested object, so the reader has to skip a whole value and
        // still find unlockedFendor after it.
        var json = "{\"selectedFendor\":2,\"unknown\":{\"a\":1},\"unlockedFendor\":[2]}"u8.ToArray();
        var file = SaveRecordStream.Write(Convert.ToBase64String(json));
        var back = NewGameSaver.Decode(file);
        Assert.NotNull(back);
        Assert.Equal(2, back!.selectedFendor);
        Assert.Equal(-1, back.selectedBodyColor);
        Assert.Equal([2], back.unlockedFendor);
        Assert.Empty(back.unlockedWheel);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = NewGameSaver.Encode(FullRecord());
        var wrongType = (byte[])good.Clone();
        // Byte 17 is the record type, 0x06 in a good file; it follows the 17-byte stream header.
        wrongType[17] = 0x01;
        var wrongHeader = (byte[])good.Clone();
        wrongHeader[0] = 0x0C;
        var noEnd = good[..^1];
        // Wrap builds a well-formed stream around any text, so in the cases that use it only the
        // text or the JSON is at fault.
        static byte[] Wrap(string text) => SaveRecordStream.Write(text);
        static byte[] WrapJson(string json) => Wrap(Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        return new TheoryData<string, byte[]>
        {
            { "empty file", [] },
            { "cut short in the header", good[..10] },
            { "cut short in the text", good[..200] },
            { "no message end", noEnd },
            { "wrong record type", wrongType },
            { "wrong stream header", wrongHeader },
            { "text that is not Base64", Wrap("not*base64!") },
            { "Base64 of bytes that are not UTF-8", Wrap(Convert.ToBase64String([0xFF, 0xFE, 0x7B])) },
            { "Base64 of text that is not JSON", WrapJson("{\"selectedWheel\":") },
            { "JSON that is not an object", WrapJson("[1,2,3]") },
            { "a number where a list belongs", WrapJson("{\"unlockedWheel\":5}") },
            { "a fraction where an index belongs", WrapJson("{\"selectedWheel\":1.5}") },
            { "text where a flag belongs", WrapJson("{\"isTexture\":\"yes\"}") },
            { "random bytes", Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_yields_no_record(string what, byte[] content)
    {
        Assert.True(NewGameSaver.Decode(content) is null, $"{what} gave a record");
    }

    [Fact]
    public void Damaged_bytes_anywhere_never_throw_out_of_the_reader()
    {
        var good = NewGameSaver.Encode(FullRecord());
        // The fixed seed repeats the same 3000 files on each run, so the round number in a failure
        // message is enough to reproduce it.
        var random = new Random(1234);
        for (int round = 0; round < 3000; round++)
        {
            var bad = (byte[])good.Clone();
            int flips = 1 + random.Next(4);
            for (int f = 0; f < flips; f++) bad[random.Next(bad.Length)] = (byte)random.Next(256);
            // About one round in four also cuts the file at a random length, which can be 0.
            int cut = random.Next(4) == 0 ? random.Next(bad.Length) : bad.Length;
            var content = bad[..cut];
            // The result is not checked, because a changed byte can still leave a readable record;
            // only an exception counts as failure.
            var ex = Record.Exception(() => NewGameSaver.Decode(content));
            Assert.True(ex is null, $"round {round}: {ex}");
        }
    }

    [Fact]
    public void Huge_declared_text_length_yields_no_record()
    {
        var file = NewGameSaver.Encode(new CarPrefData());
        // These five bytes replace the two-byte prefix and declare a length of 2147483647, the
        // largest int, while only 1364 characters and the end byte follow.
        byte[] head = [.. file[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07];
        Assert.Null(NewGameSaver.Decode([.. head, .. file[24..]]));
    }
}
