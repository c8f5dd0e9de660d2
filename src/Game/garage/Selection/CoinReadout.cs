using Platform.Core;
using Game.Shell;

namespace Game.Garage;

/// <summary>
/// Keeps the garage's coin read-outs on the balance: whenever it changes (rewards, purchases,
/// anything that pays or charges) the interface manager rewrites its read-outs at once.
/// </summary>
public sealed class CoinReadout : Component
{
    protected override void OnActivate()
    {
        Wallet.Changed += Refresh;
        Refresh();
    }

    protected override void OnDeactivate() => Wallet.Changed -= Refresh;

    static void Refresh()
    {
        if (UIManager.Instance) UIManager.Instance!.UpdateCoins();
    }
}
