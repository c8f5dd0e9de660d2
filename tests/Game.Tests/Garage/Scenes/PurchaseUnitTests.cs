/*
 * Buys a fender while disk writes fail in different ways, then compares the balance and the part
 * on disk with what the next launch shows. ChooseFender stops one press short of buying.
 * RefuseWrites and AllowWrites swap the data folder for a plain file and back, and must be paired,
 * which is why AllowWrites sits in a finally block. OnDisk reads the store and the save file
 * directly, without asking the running game. The last test covers a save file that cannot be
 * decoded.
 */
using Game.Garage;
using Platform.Core;
using Platform.Storage;

namespace Game.Tests.Garage;

/// <summary>
/// A part purchase is one unit with its coins: whatever the disk does, the next launch finds the
/// lower balance with the part, or the old balance without it.
/// </summary>
public sealed class PurchaseUnitTests : GarageTestBase
{
    const CustomCategory Category = CustomCategory.Fenders;

    string Away => DataDir + ".away";

    string SaveFile(CarCustomValues jeep) => Path.Combine(DataDir, jeep.SaveName + NewGameSaver.Extension);

    void ChooseFender()
    {
        EnterGarage();
        Coins = 5000;
        // Lets a frame pass with the new balance before the shop opens; the tests compare against
        // 5000 on the disk, so it has to be there before writes are refused.
        Host.Step();
        OpenShop();
        OpenCategory(Category);
        TapItem(Category, 1);
    }

    // Every write into the data folder fails while a plain file stands where the folder was.
    void RefuseWrites()
    {
        Directory.Move(DataDir, Away);
        File.WriteAllText(DataDir, "not a folder");
    }

    void AllowWrites()
    {
        File.Delete(DataDir);
        Directory.Move(Away, DataDir);
    }

    /// <summary>What a launch would find in <paramref name="folder"/>: the balance and whether fender 1 is bought.</summary>
    static (int Coins, bool HasPart) OnDisk(string folder, string saveName)
    {
        var raw = File.ReadAllText(Path.Combine(folder, ProgressStore.FileName));
        int coins = System.Text.Json.JsonDocument.Parse(raw).RootElement.GetProperty("ints").GetProperty("Coins").GetInt32();
        string pending = "pending-file:" + saveName + NewGameSaver.Extension;
        var strings = System.Text.Json.JsonDocument.Parse(raw).RootElement.GetProperty("strings");
        // A copy kept in the store under the pending key outranks the save file, because the next
        // launch writes the file from it. The file is read only when there is no copy, and with
        // neither the part counts as not bought.
        byte[]? content = strings.TryGetProperty(pending, out var copy) ? Convert.FromBase64String(copy.GetString()!) : null;
        string file = Path.Combine(folder, saveName + NewGameSaver.Extension);
        content ??= File.Exists(file) ? File.ReadAllBytes(file) : null;
        var record = content is null ? null : NewGameSaver.Decode(content);
        return (coins, record?.unlockedFendor.Contains(1) == true);
    }

    [Fact]
    public void A_purchase_while_the_disk_refuses_waits_in_memory_and_lands_whole_when_writes_work_again()
    {
        ChooseFender();
        var jeep = JeepOnShow()!;
        int price = jeep.FendorPrice;
        string saveName = jeep.SaveName;
        Assert.Equal((5000, false), OnDisk(DataDir, saveName));
        Log.Clear();

        RefuseWrites();
        try
        {
            PressBuy(Category);
            Assert.Equal(5000 - price, Coins);
            Assert.Contains(1, jeep.PrefDataInstance.unlockedFendor);
            Host.StepSeconds(20);
            Assert.True(Store.CannotSave, "the store knows its writes are refused");
            Assert.True(Host.FindFirst<Game.Shell.SaveTroubleNotice>()!.Showing, "the player is told progress cannot be saved");
            // Twenty seconds of refused writes must still give one log line, not one for each
            // failed try.
            Assert.Single(Log.Recent, l => l.Contains("progress cannot be saved"));
            // The real folder stands under the Away name at this point, so the old state is read
            // from there.
            Assert.Equal((5000, false), OnDisk(Away, saveName));
        }
        finally
        {
            AllowWrites();
        }

        // No press or other action by the player follows, so the waiting purchase has to be
        // written by the store's own retry within these nine seconds.
        Host.StepSeconds(9);
        Assert.False(Store.CannotSave, "a retry landed once the disk took writes again");
        Assert.False(Host.FindFirst<Game.Shell.SaveTroubleNotice>()!.Showing, "the notice goes once progress is saved");
        Assert.Contains(Log.Recent, l => l.Contains("progress is saved again"));
        Assert.Equal((5000 - price, true), OnDisk(DataDir, saveName));

        Relaunch();
        ReachScene("JeepSelection");
        Step("jeep shown", () => JeepOnShow() is not null, 60);
        WaitForFitting();
        Assert.Equal(5000 - price, Coins);
        Assert.Contains(1, JeepOnShow()!.PrefDataInstance.unlockedFendor);
    }

    [Fact]
    public void A_launch_ended_while_the_disk_refuses_leaves_the_old_balance_and_no_part()
    {
        ChooseFender();
        string saveName = JeepOnShow()!.SaveName;
        RefuseWrites();
        try
        {
            PressBuy(Category);
            Host.Step(10);
            // Quitting tries once more and gives up: as after a kill, nothing of the purchase is on the disk.
            Host.Dispose();
        }
        finally
        {
            AllowWrites();
        }
        Assert.Equal((5000, false), OnDisk(DataDir, saveName));

        Boot("JeepSelection");
        ReachScene("JeepSelection");
        Step("jeep shown", () => JeepOnShow() is not null, 60);
        WaitForFitting();
        Assert.Equal(5000, Coins);
        Assert.DoesNotContain(1, JeepOnShow()!.PrefDataInstance.unlockedFendor);
    }

    [Fact]
    public void When_only_the_save_file_is_refused_the_next_launch_finishes_the_purchase()
    {
        ChooseFender();
        var jeep = JeepOnShow()!;
        int price = jeep.FendorPrice;
        string saveName = jeep.SaveName;
        // A folder where the temp file goes makes only this file's write fail.
        Directory.CreateDirectory(SaveFile(jeep) + AtomicFileWriter.TempSuffix);
        PressBuy(Category);
        Host.Step(10);
        Assert.True(Store.CannotSave);
        // The part counts as bought through the pending copy inside the store file, since the save
        // file itself could not be written.
        Assert.Equal((5000 - price, true), OnDisk(DataDir, saveName));
        Host.Dispose();

        // The blocking folder has to go before the boot, or the launch could not write the save
        // file either.
        Directory.Delete(SaveFile(jeep) + AtomicFileWriter.TempSuffix);
        Boot("JeepSelection");
        Assert.True(NewGameSaver.Decode(File.ReadAllBytes(Path.Combine(DataDir, saveName + NewGameSaver.Extension)))!.unlockedFendor.Contains(1),
            "the launch wrote the save file from the copy kept with the store");
        ReachScene("JeepSelection");
        Step("jeep shown", () => JeepOnShow() is not null, 60);
        WaitForFitting();
        Assert.Equal(5000 - price, Coins);
        Assert.Contains(1, JeepOnShow()!.PrefDataInstance.unlockedFendor);
    }

    [Fact]
    public void A_damaged_save_file_is_kept_aside_under_a_new_name_and_logged()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        string file = SaveFile(jeep);
        // The game is shut down before its files are altered, so nothing it writes on the way out
        // can replace them.
        Host.Dispose();
        // An older copy already holds the plain suffix, so the newly damaged file has to take the
        // next name, ending in ".1", and leave the older one untouched.
        File.WriteAllText(file + DamagedFiles.Suffix, "an older damaged copy");
        File.WriteAllBytes(file, [0, 1, 2, 3]);

        Log.Clear();
        EnterGarage();

        Assert.Equal("an older damaged copy", File.ReadAllText(file + DamagedFiles.Suffix));
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(file + DamagedFiles.Suffix + ".1"));
        Assert.Contains(Log.Recent, l => l.Contains("is damaged") && l.Contains(Path.GetFileName(file)));
        // Warnings may give the file's name but not the full path of the data folder.
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[warn]", StringComparison.Ordinal) && l.Contains(DataDir));
    }
}
