using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// The player's coins: the one balance, kept in the progress store under "Coins". Every payer
/// and spender goes through here; read-outs subscribe to <see cref="Changed"/> instead of polling.
/// Writes land in the store at once (and on the disk at the end of the frame); a purchase that
/// also writes a file commits both as one unit through the store (see
/// <see cref="ProgressStore.CommitFile"/>).
/// </summary>
public static class Wallet
{
    /// <summary>The store key of the balance.</summary>
    public const string Key = ProgressKeys.Coins;

    static ProgressStore Store => ProgressStore.Current;

    /// <summary>The balance now (0 when never set).</summary>
    public static int Balance => Store.GetInt(Key);

    /// <summary>The balance as the read-outs show it.</summary>
    public static string BalanceText => CoinText.Of(Balance);

    /// <summary>True when the balance covers <paramref name="price"/> (balance ≥ price).</summary>
    public static bool CanAfford(int price) => Balance >= price;

    /// <summary>
    /// Takes <paramref name="price"/> when the balance covers it. When it does not, nothing
    /// changes and the no-money cue plays; the caller shows its own not-enough-coins panel.
    /// </summary>
    /// <returns>True when paid.</returns>
    /// <exception cref="ArgumentOutOfRangeException">A negative price.</exception>
    public static bool Spend(int price)
    {
        if (TrySpend(price)) return true;
        SoundManager.Play(AudioClp.NoMoney);
        return false;
    }

    /// <summary>Like <see cref="Spend"/> but silent when refused (the parts shop's rule plays no cue).</summary>
    public static bool TrySpend(int price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        int balance = Balance;
        if (balance < price) return false;
        Store.SetInt(Key, balance - price);
        return true;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> (a reward, a pickup, a day's pay). The sum saturates at the
    /// 32-bit limits instead of wrapping, so a huge balance never turns negative.
    /// </summary>
    /// <returns>The new balance.</returns>
    public static int Earn(int amount)
    {
        int balance = (int)Math.Clamp((long)Balance + amount, int.MinValue, int.MaxValue);
        Store.SetInt(Key, balance);
        return balance;
    }

    /// <summary>
    /// Takes <paramref name="price"/> without comparing it with the balance first, for the few
    /// rules whose check happened earlier (a meal is checked in its menu, paid on confirmation).
    /// Saturates like <see cref="Earn"/>.
    /// </summary>
    /// <returns>The new balance.</returns>
    public static int Charge(int price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        return Earn(-price);
    }

    /// <summary>Sets the balance outright (the first launch's starting coins).</summary>
    public static void Set(int balance) => Store.SetInt(Key, balance);

    /// <summary>
    /// Raised right after the balance changes, on the main thread. Subscribe when a read-out
    /// becomes active and unsubscribe when it is switched off; the subscription belongs to the
    /// store of the launch in which it was made.
    /// </summary>
    public static event Action Changed
    {
        add => Store.Watch(Key, value);
        remove => Store.Unwatch(Key, value);
    }
}
