/*
 * Checks that what is put into a ProgressStore comes back unchanged after Save and a second Open
 * on the same folder, and that the dirty flag decides whether Save writes at all. The tests share
 * one pattern: open, set values, assert that Save succeeded, then open a second store and read
 * from that one. Reading through a new store matters, since the first could answer from memory
 * even if the file were wrong. Floats are compared by their bits, because == calls 0 and -0 equal
 * and NaN unequal to itself.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class ProgressStoreRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case starts in its own folder and no
    /// saved file leaks into the next theory row.
    /// </summary>
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Opens whatever the folder holds now: on the first call in a test nothing has been saved
    /// there, on later calls it is the file the last Save left.
    /// </summary>
    ProgressStore Reopen() => ProgressStore.Open(_folder.Path);

    [Fact]
    public void Values_of_all_three_kinds_survive_a_reopen()
    {
        var store = Reopen();
        store.SetInt("Coins", 500);
        store.SetInt("Min", int.MinValue);
        store.SetInt("Max", int.MaxValue);
        store.SetFloat("Volume", 0.1f);
        store.SetString("Name", "Ünïcødé 日本語 🚙 \"quoted\" \\ back\nnew line");
        store.SetString("Empty", "");
        // The empty string is a legal key, and it makes the seventh entry that the Count check
        // expects.
        store.SetInt("", 7);
        Assert.True(store.Save());

        var again = Reopen();
        Assert.False(again.StartedFromDamagedFile);
        Assert.Equal(7, again.Count);
        Assert.Equal(500, again.GetInt("Coins"));
        Assert.Equal(int.MinValue, again.GetInt("Min"));
        Assert.Equal(int.MaxValue, again.GetInt("Max"));
        // The fallback -1 differs from the stored value, so a lost key fails here instead of
        // passing by way of the default.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(again.GetFloat("Volume", -1f)));
        Assert.Equal("Ünïcødé 日本語 🚙 \"quoted\" \\ back\nnew line", again.GetString("Name"));
        Assert.True(again.HasKey("Empty"), "an empty text is a value, not an absent key");
        Assert.Equal("", again.GetString("Empty", "default"));
        Assert.Equal(7, again.GetInt(""));
    }

    [Fact]
    public void An_empty_store_saves_and_reopens_empty()
    {
        var store = Reopen();
        // Adding and deleting a key leaves no content but still marks the store dirty. That is
        // what makes Save write a file for an empty store.
        store.SetInt("Temp", 1);
        store.DeleteKey("Temp");
        Assert.True(store.IsDirty);
        Assert.True(store.Save());
        Assert.True(File.Exists(_folder.File(ProgressStore.FileName)));

        var again = Reopen();
        Assert.Equal(0, again.Count);
        Assert.False(again.StartedFromDamagedFile, "a saved empty store is a valid file");
    }

    public static TheoryData<float> EdgeFloats() => new()
    {
        0.1f, 1f / 3f, -0f, 0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue,
        1e-40f /* subnormal */, 16777217f, 123456.79f, float.NaN, float.PositiveInfinity,
        float.NegativeInfinity,
    };

    /// <summary>
    /// The fallback 42 is not among the edge values, so a missing key cannot look like a correct
    /// read.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void A_float_reads_back_bit_for_bit(float value)
    {
        var store = Reopen();
        store.SetFloat("F", value);
        Assert.True(store.Save());

        float read = Reopen().GetFloat("F", 42f);
        Assert.True(BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(read),
            $"wrote {value:R} (0x{BitConverter.SingleToInt32Bits(value):X8}), read {read:R} (0x{BitConverter.SingleToInt32Bits(read):X8})");
    }

    [Fact]
    public void Many_random_finite_floats_read_back_bit_for_bit()
    {
        // The fixed seed repeats the same bit patterns on every run, so a failing key can be
        // reproduced.
        var random = new Random(20240611);
        var written = new Dictionary<string, float>();
        var store = Reopen();
        for (int i = 0; i < 2000; i++)
        {
            // Drawing the bits rather than a number spreads the samples over all exponents, tiny
            // and huge alike.
            float value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            // A pattern whose exponent bits are all ones is an infinity or a NaN, about 1 in 256.
            // Those are skipped here, so the NaN fallback below can only mean a missing key.
            if (!float.IsFinite(value))
                continue;
            written["F" + i] = value;
            store.SetFloat("F" + i, value);
        }
        Assert.True(store.Save());

        var again = Reopen();
        foreach (var (key, value) in written)
        {
            float read = again.GetFloat(key, float.NaN);
            Assert.True(BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(read),
                $"{key}: wrote 0x{BitConverter.SingleToInt32Bits(value):X8}, read 0x{BitConverter.SingleToInt32Bits(read):X8}");
        }
    }

    [Fact]
    public void Saving_clears_dirty_and_a_clean_store_does_not_rewrite_its_file()
    {
        var store = Reopen();
        Assert.False(store.IsDirty, "a freshly opened store has nothing to save");
        store.SetInt("Coins", 10);
        Assert.True(store.IsDirty);
        Assert.True(store.Save());
        Assert.False(store.IsDirty);

        string path = _folder.File(ProgressStore.FileName);
        // Deleting the file turns it into a probe: if the second Save wrote anything, the file
        // would be back. Save still returns true when it has nothing to do.
        File.Delete(path);
        Assert.True(store.Save());
        Assert.False(File.Exists(path), "Save without changes must not touch the disk");
    }

    [Fact]
    public void Setting_the_same_value_again_leaves_the_store_clean()
    {
        var store = Reopen();
        store.SetInt("I", 3);
        store.SetFloat("F", float.NaN);
        store.SetString("S", "x");
        Assert.True(store.Save());

        store.SetInt("I", 3);
        // NaN == NaN is false, so a setter that compared with == would see a change here and mark
        // the store dirty.
        store.SetFloat("F", float.NaN);
        // Builds a separate string object with equal text, so the store must compare contents and
        // not references.
        store.SetString("S", new string('x', 1));
        Assert.False(store.IsDirty, "rewriting equal values should not cause a save");

        // A real change must still be noticed, or a store that stopped tracking changes would pass
        // the checks above.
        store.SetFloat("F", 0f);
        Assert.True(store.IsDirty);
    }
}
