using Game.Shell;
using Platform.Storage;

namespace Game.Freeplay;

/// <summary>Every coin free roam pays goes through here, so the wallet can take them over in one place.</summary>
public static class FreeCoins
{
    public static int Balance => ProgressStore.Current.GetInt(ProgressKeys.Coins);

    /// <summary>Adds a reward, stopping at the largest balance instead of wrapping round.</summary>
    public static void Earn(int amount)
    {
        long sum = (long)Balance + amount;
        ProgressStore.Current.SetInt(ProgressKeys.Coins, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }
}
