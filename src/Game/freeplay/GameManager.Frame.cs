/*
 * Refreshes the HUD each frame from the chosen jeep and the wallet, then steers the route arrow.
 * The arrow shows only while the hub's isTimeTrailStart is set and currentCheckPoint lies inside
 * cp.
 */
using Game.Shell;
using System.Globalization;
using System.Numerics;
using Platform.Core;

namespace Game.Freeplay;

// Every frame: the read-outs and the time-trial route arrow.
public sealed partial class GameManager
{
    /// <summary>
    /// int.MinValue marks a text as not yet written, so even a speed, gear or balance of 0 reaches
    /// the screen on the first pass.
    /// </summary>
    [NotCloned] int _shownSpeed = int.MinValue, _shownGear = int.MinValue, _shownCoins = int.MinValue;

    protected override void OnFrame()
    {
        if (player is not null)
        {
            // Texts are rebuilt only when the number changes, so the frame allocates nothing.
            int speed = (int)MathF.Round(player.speed);
            if (speedCar is not null && speed != _shownSpeed) { _shownSpeed = speed; speedCar.Value = speed.ToString(CultureInfo.InvariantCulture); }
            int gear = player.currentGear;
            if (gearCar is not null && gear != _shownGear) { _shownGear = gear; gearCar.Value = gear.ToString(CultureInfo.InvariantCulture); }
        }
        int coins = Wallet.Balance;
        if (coinsText is not null && coins != _shownCoins) { _shownCoins = coins; coinsText.Value = coins.ToString(CultureInfo.InvariantCulture); }

        var arrow = directionScript?.Object;
        // With three entries in cp, index 3 fails the range test, so the arrow is hidden instead
        // of cp being read past its end.
        if (freeModeScript is { isTimeTrailStart: true } && currentCheckPoint >= 0 && currentCheckPoint < cp.Count)
        {
            arrow?.SetActive(true);
            var target = cp[currentCheckPoint].Transform;
            if (directionScript is not null) directionScript._target = target;
            // Outside a trial this is not updated, so distanceToNextPoint keeps its last measured
            // value.
            if (Jeep is { } jeep) distanceToNextPoint = Vector3.Distance(jeep.Transform.Position, target.Position);
        }
        else
        {
            arrow?.SetActive(false);
        }
    }
}
