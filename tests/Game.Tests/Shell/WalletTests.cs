/*
 * Exercises the coin balance through its whole path: Wallet computes and stores the number, the
 * store holds it under the Coins key, and the on-screen texts show it. Each test boots a fresh
 * game first; those that need the cue player or a coin read-out also go on to the MM scene.
 * Starting balances are written with Wallet.Set, so a case may begin negative or at an integer
 * limit.
 */
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>The one balance: spending refuses with the cue, rewards saturate, read-outs follow every change.</summary>
public class WalletTests : GameTestBase
{
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(500, 1000, 1500)]
    [InlineData(-20, 5, -15)]
    public void A_reward_adds_and_saturates_at_the_32_bit_limits(int balance, int reward, int expected)
    {
        Boot();
        Wallet.Set(balance);
        Assert.Equal(expected, Wallet.Earn(reward));
        Assert.Equal(expected, Store.GetInt(ProgressKeys.Coins));
    }

    /// <summary>
    /// The equal case (500 for 500) is allowed and leaves 0, while one coin more is refused and
    /// leaves 500. A debt refuses even a free item, since -5 does not cover 0.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 501, false, 500)]
    [InlineData(-5, 0, false, -5)]
    [InlineData(0, 0, true, 0)]
    public void Spend_takes_the_price_only_when_the_balance_covers_it(int balance, int price, bool paid, int after)
    {
        Boot();
        ReachScene("MM");
        Wallet.Set(balance);
        var cues = SoundManager.instance!.effects!;
        // Kept so that a paid purchase can be shown to play no cue: the last clip must still be
        // this one.
        var before = cues.LastPlayedClip;
        Assert.Equal(paid, Wallet.CanAfford(price));
        Assert.Equal(paid, Wallet.Spend(price));
        Assert.Equal(after, Wallet.Balance);
        if (paid) Assert.Same(before, cues.LastPlayedClip);
        else Assert.Same(SoundManager.instance.noMoney, cues.LastPlayedClip);
    }

    [Theory]
    [InlineData(20, 25, -5)]
    [InlineData(int.MinValue + 3, 10, int.MinValue)]
    public void Charge_takes_the_price_without_a_check_and_saturates(int balance, int price, int expected)
    {
        Boot();
        Wallet.Set(balance);
        Assert.Equal(expected, Wallet.Charge(price));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wallet.Charge(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wallet.Spend(-1));
    }

    [Fact]
    public void Changed_is_raised_once_per_change_and_not_for_an_equal_write()
    {
        Boot();
        int calls = 0;
        void Count() => calls++;
        Wallet.Changed += Count;
        Wallet.Set(10);
        Wallet.Set(10);
        Wallet.Earn(5);
        Assert.False(Wallet.TrySpend(100));
        Wallet.TrySpend(15);
        Store.SetInt(ProgressKeys.Coins, 3);
        Store.SetInt("Days", 4);
        Wallet.Changed -= Count;
        Wallet.Earn(1);
        // Counted are Set(10), Earn(5) to 15, TrySpend(15) to 0 and the direct store write of 3.
        // The repeated Set(10), the refused 100, the Days key and the Earn after unsubscribing add
        // nothing.
        Assert.Equal(4, calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Every_balance_shows_as_its_number_on_the_first_frame_of_a_launch(int balance)
    {
        Boot();
        ReachScene("MM");
        Wallet.Set(balance);
        // The balance has to come back from the store here, and the text is read without an extra
        // step after the scene is reached.
        Relaunch();
        ReachScene("MM");
        var mm = Host.FindFirst<MM>()!;
        Assert.Equal(CoinText.Of(balance), mm.coinsText!.Value);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), mm.coinsText.Value);
    }

    [Fact]
    public void The_title_read_out_follows_a_reward_in_the_same_frame()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        var ui = Host.FindFirst<UIManager>()!;
        int before = Wallet.Balance;
        ui.GiveReward1(250);
        Assert.Equal(CoinText.Of(before + 250), ui.Cointext[0].Value);
        Assert.Equal(CoinText.Of(before + 250), Host.FindFirst<MM>()!.coinsText!.Value);
    }
}
