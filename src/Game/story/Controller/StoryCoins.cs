using Game.Shell;
using Platform.Storage;

namespace Game.Story;

/// <summary>The story's coin moves in one place, so they all follow the same rules.</summary>
public static class StoryCoins
{
    static ProgressStore Store => ProgressStore.Current;

    public static int Balance => Store.GetInt(ProgressKeys.Coins);

    /// <summary>Takes <paramref name="price"/> when the balance covers it; otherwise nothing, silently.</summary>
    public static bool TrySpendQuietly(int price)
    {
        int coins = Balance;
        if (coins < price) return false;
        Store.SetInt(ProgressKeys.Coins, coins - price);
        return true;
    }

    /// <summary>Takes <paramref name="price"/> without asking again (the caller checked it before).</summary>
    public static void SpendAnyway(int price)
    {
        long rest = (long)Balance - price;
        Store.SetInt(ProgressKeys.Coins, (int)Math.Clamp(rest, int.MinValue, int.MaxValue));
    }

    /// <summary>Adds a reward, stopping at the largest balance instead of wrapping round.</summary>
    public static void Earn(int amount)
    {
        long sum = (long)Balance + amount;
        Store.SetInt(ProgressKeys.Coins, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }
}
