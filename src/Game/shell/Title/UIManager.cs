/*
 * Keeps the coin texts in step with the wallet and pays out rewards. While active, it listens to
 * Wallet.Changed, and UpdateCoins copies the balance text into the Cointext entries. GiveReward1
 * pays through Wallet.Earn and then refreshes the same texts.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Shell;

/// <summary>Coin read-outs and the reward handler bound in scenes; the garage's shop buttons hang here too.</summary>
public sealed class UIManager : Component
{
    public SceneObject? notEnoughCoins;
    public static UIManager? Instance;
    public bool OrbitBool;
    public Text[] Cointext = Array.Empty<Text>();
    public SceneObject? CustomizationPanel;
    public SceneObject? wheelsBuyBtn, fendorBuyBtn, frontBubmerBuyBtn, rearBubmerBuyBtn, exhaustsPipeBuyBtn, hornBuyBtn,
        roofLightsBuyBtn, runningBoardsBuyBtn, smorkalsBuyBtn, spareWheelHolderBuyBtn, cagesBuyBtn, frontLightParentBuyBtn,
        gunRackParentBuyBtn, jackParentBuyBtn, repairPackParentBuyBtn, winchparentBuyBtn, winchShieldProtectionParentBuyBtn,
        windowBuyBtn, caliperBuyBtn, bodyColorBuyBtn, bodyTextureBuyBtn;
    public SceneObject? CustomizationBtn;
    public int CurCarIndex;

    static UIManager() => Engine.OnReset(() => Instance = null);

    /// <summary>
    /// The newest instance takes over; an earlier one is not destroyed.
    /// </summary>
    protected override void OnCreate() => Instance = this;

    protected override void OnActivate()
    {
        Wallet.Changed += UpdateCoins;
        // Catches up on balance changes made while this component was inactive and not subscribed.
        UpdateCoins();
    }

    protected override void OnDeactivate() => Wallet.Changed -= UpdateCoins;

    protected override void OnDestroyed()
    {
        // An old instance destroyed after a newer one was created leaves the newer reference in
        // place.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Writes the balance into every coin text.</summary>
    public void UpdateCoins()
    {
        string coins = Wallet.BalanceText;
        foreach (var t in Cointext) if (t is not null) t.Value = coins;
    }

    /// <summary>Pays a reward bound on a button.</summary>
    public void GiveReward1(int Reward)
    {
        Log.Info("Reward: " + Reward);
        // The payment itself happens inside this log argument, so removing the line would also
        // remove the reward.
        Log.Info("Coins now: " + Wallet.Earn(Reward));
        UpdateCoins();
    }
}
