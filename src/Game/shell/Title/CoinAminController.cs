using Platform.Animation;
using Platform.Core;

namespace Game.Shell;

/// <summary>The coin fly-in: coins pop up with an animation, then fly to the coin read-out.</summary>
public sealed class CoinAminController : Component
{
    public List<SceneObject> coins = new();
    public Transform? target;

    protected override void OnActivate()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = true;
        foreach (var coin in coins) coin?.SetActive(true);
    }

    /// <summary>Called by the end event of the coin animation.</summary>
    public void CoinAnimComplete()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        if (target is null) return;
        foreach (var coin in coins)
            if (coin is not null) Tween.Move(coin.Transform, target.Position, 1f);
    }
}
