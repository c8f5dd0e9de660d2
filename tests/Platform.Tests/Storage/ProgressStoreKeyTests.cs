/*
 * Checks how ProgressStore treats keys: defaults, the three kinds of value, deletion and the dirty
 * flag. A key holds one value of one kind, and reading it as another kind gives the default
 * without converting. Most tests use an in-memory store, and those about persistence reopen a
 * temporary folder to see what was written. One test swaps the static ProgressStore.Current and
 * must put it back.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class ProgressStoreKeyTests
{
    public enum Read { Int, IntWithDefault, Float, FloatWithDefault, String, StringWithDefault }

    /// <summary>
    /// Boxes the result so that one theory can cover six ways of reading. The explicit defaults
    /// differ from the built-in 0, 0f and empty text, which shows that the argument is really used.
    /// </summary>
    static object ReadAs(ProgressStore store, string key, Read read) => read switch
    {
        Read.Int => store.GetInt(key),
        Read.IntWithDefault => store.GetInt(key, -5),
        Read.Float => store.GetFloat(key),
        Read.FloatWithDefault => store.GetFloat(key, 2.5f),
        Read.String => store.GetString(key),
        _ => store.GetString(key, "none"),
    };

    [Theory]
    [InlineData(Read.Int, 0)]
    [InlineData(Read.IntWithDefault, -5)]
    [InlineData(Read.Float, 0f)]
    [InlineData(Read.FloatWithDefault, 2.5f)]
    [InlineData(Read.String, "")]
    [InlineData(Read.StringWithDefault, "none")]
    public void An_absent_key_reads_the_default(Read read, object expected)
    {
        var store = ProgressStore.InMemory();
        store.SetInt("coins", 9); // keys are case-sensitive: this is not "Coins"
        Assert.Equal(expected, ReadAs(store, "Coins", read));
        Assert.False(store.HasKey("Coins"));
    }

    /// <summary>
    /// Stores four in each kind, as 4, 4f or the text 4. A store that converted between kinds would
    /// return it, and the theory below would see that instead of the default.
    /// </summary>
    static void SetAs(ProgressStore store, string key, EntryKind kind)
    {
        switch (kind)
        {
            case EntryKind.Int: store.SetInt(key, 4); break;
            case EntryKind.Float: store.SetFloat(key, 4f); break;
            default: store.SetString(key, "4"); break;
        }
    }

    [Theory]
    [InlineData(EntryKind.Int, Read.FloatWithDefault, 2.5f)]
    [InlineData(EntryKind.Int, Read.StringWithDefault, "none")]
    [InlineData(EntryKind.Float, Read.IntWithDefault, -5)]
    [InlineData(EntryKind.Float, Read.StringWithDefault, "none")]
    [InlineData(EntryKind.String, Read.IntWithDefault, -5)]
    [InlineData(EntryKind.String, Read.FloatWithDefault, 2.5f)]
    public void Reading_a_key_as_another_kind_gives_the_default(EntryKind stored, Read read, object expected)
    {
        var store = ProgressStore.InMemory();
        SetAs(store, "K", stored);
        Assert.Equal(expected, ReadAs(store, "K", read));
        Assert.True(store.HasKey("K"), "a key of another kind is still present");
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var store = ProgressStore.InMemory();
        store.SetFloat("Speed", 1.5f);
        store.SetInt("Speed", 3);

        Assert.Equal(3, store.GetInt("Speed"));
        // The old float must be gone, so the default of -1 comes back and not 1.5.
        Assert.Equal(-1f, store.GetFloat("Speed", -1f));
        Assert.True(store.TryGetKind("Speed", out EntryKind kind));
        Assert.Equal(EntryKind.Int, kind);
        // A count of one shows that the int took the float's place and was not kept beside it.
        Assert.Equal(1, store.Count);

        store.SetString("Speed", "fast");
        Assert.Equal("fast", store.GetString("Speed"));
        Assert.Equal(0, store.GetInt("Speed"));
    }

    [Fact]
    public void A_kind_change_survives_a_reopen()
    {
        using var folder = new TempFolder();
        var store = ProgressStore.Open(folder.Path);
        store.SetFloat("Day", 2f);
        Assert.True(store.Save());
        // The number is the same, only the kind differs. If the store took 2 and 2f as equal, it
        // would skip the change and the reopened key would still be a float.
        store.SetInt("Day", 2);
        Assert.True(store.Save());

        var again = ProgressStore.Open(folder.Path);
        Assert.Equal(2, again.GetInt("Day"));
        Assert.Equal(-1f, again.GetFloat("Day", -1f));
        Assert.Equal(1, again.Count);
    }

    [Fact]
    public void DeleteKey_removes_only_that_key()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("Car1", 1);
        store.SetInt("Car2", 1);
        // Saving clears the dirty flag, even for a store in memory, so the flag read below
        // reflects the delete alone.
        Assert.True(store.Save());

        store.DeleteKey("Car1");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("Car1"));
        Assert.Equal(0, store.GetInt("Car1"));
        Assert.True(store.HasKey("Car2"));

        Assert.True(store.Save());
        // The key is already gone and the store has just been saved, so this call must leave the
        // flag clear.
        store.DeleteKey("Car1");
        Assert.False(store.IsDirty, "deleting an absent key changes nothing");
    }

    [Fact]
    public void DeleteAll_removes_every_key_and_persists()
    {
        using var folder = new TempFolder();
        var store = ProgressStore.Open(folder.Path);
        // One key of each kind, so a delete that missed a kind would leave a count above zero.
        store.SetInt("A", 1);
        store.SetFloat("B", 1f);
        store.SetString("C", "c");
        Assert.True(store.Save());

        store.DeleteAll();
        Assert.Equal(0, store.Count);
        // The empty state has to be written too, or the reopened store would bring the three keys
        // back.
        Assert.True(store.Save());
        Assert.Equal(0, ProgressStore.Open(folder.Path).Count);
    }

    [Fact]
    public void Reads_and_writes_of_existing_keys_allocate_nothing()
    {
        var store = ProgressStore.InMemory();
        string text = "kept";
        // The keys are created before measuring, because only access to existing keys has to be
        // free of allocation. The text is one shared instance, so setting it again creates no
        // string.
        store.SetInt("I", 0);
        store.SetFloat("F", 0f);
        store.SetString("S", text);
        // Warm up so first-call costs are not counted.
        store.GetInt("I"); store.GetFloat("F"); store.GetString("S"); store.HasKey("I");

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = 0;
        for (int i = 0; i < 1000; i++)
        {
            store.SetInt("I", i);
            store.SetFloat("F", i * 0.5f);
            store.SetString("S", text);
            // Adding up the results uses each value read, and the check on sum shows that the
            // reads returned real data.
            sum += store.GetInt("I") + (int)store.GetFloat("F") + store.GetString("S").Length;
            sum += store.HasKey("S") ? 1 : 0;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(sum > 0);
        // The message text is built after the difference has been taken, so its own allocation is
        // not counted.
        Assert.True(allocated == 0, $"store access allocated {allocated} bytes");
    }

    [Fact]
    public void Current_is_usable_before_the_engine_sets_it_and_can_be_replaced()
    {
        // Reading Current before anything is assigned here also tests that a usable store is there
        // by default.
        ProgressStore original = ProgressStore.Current;
        try
        {
            Assert.NotNull(original);
            var store = ProgressStore.InMemory();
            store.SetInt("Coins", 500);
            ProgressStore.Current = store;
            Assert.Equal(500, ProgressStore.Current.GetInt("Coins"));
        }
        finally
        {
            // Current is static, so the replacement would leak into later tests if an assertion
            // failed before this ran.
            ProgressStore.Current = original;
        }
    }
}
