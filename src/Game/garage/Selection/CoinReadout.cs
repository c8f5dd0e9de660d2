using Platform.Core;
using Platform.Storage;
using Game.Shell;

namespace Game.Garage;

/// <summary>
/// Keeps the garage's coin read-outs on the stored balance: after each frame's updates, when
/// the balance differs from the one shown last, the interface manager rewrites its read-outs.
/// Rewards, purchases and anything else that pays or charges show at once.
/// </summary>
public sealed class CoinReadout : Component
{
    [NotCloned] int _shown;
    [NotCloned] bool _any;

    protected override void OnActivate() => _any = false;

    protected override void OnLateFrame()
    {
        int coins = ProgressStore.Current.GetInt(ProgressKeys.Coins);
        if (_any && coins == _shown) return;
        if (!UIManager.Instance) return;
        UIManager.Instance!.UpdateCoins();
        _shown = coins;
        _any = true;
    }
}
