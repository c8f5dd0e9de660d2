/*
 * Refreshes the story's read-outs once a frame from the jeep, the chosen dashboard style and the
 * stored coins, comparing each with what was last shown. The same step turns energyYesNo, which
 * the fuel rule and the refills set, into the shop button, its pulse and a notice.
 */
using Game.Guidance;
using Game.Shell;
using Platform.Core;
using Platform.UI;

namespace Game.Story;

public sealed partial class StoryManager
{
    // The read-outs are rewritten only when what they show changes, so a frame builds no strings.
    [NotCloned] int _shownSpeed = int.MinValue, _shownGear = int.MinValue, _shownCoins = int.MinValue;
    [NotCloned] bool _shownStyle1;

    protected override void OnFrame()
    {
        var car = Car;
        bool style1 = Store.GetInt(ProgressKeys.SpeedOMeter) == 1;
        if (car is not null)
        {
            // Compared after rounding, so moving from 41.6 to 41.9 keeps 42 and writes nothing.
            int speed = (int)MathF.Round(car.DisplaySpeed);
            int gear = car.currentGear;
            // Style is part of the test because each style has its own texts: switching at a
            // steady speed must still fill the newly chosen ones.
            if (speed != _shownSpeed || gear != _shownGear || style1 != _shownStyle1)
            {
                _shownSpeed = speed;
                _shownGear = gear;
                _shownStyle1 = style1;
                Write(style1 ? speedCar1 : speedCar, speed);
                Write(style1 ? gearCar1 : gearCar, gear);
            }
            if (fuelBar is not null) fuelBar.Value = car.fuelTank;
        }

        int coins = Store.GetInt(ProgressKeys.Coins);
        // The remembered value starts at int.MinValue, so a balance of 0 is still written on the
        // first frame.
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            string text = coins.ToString();
            if (dollorText is not null) dollorText.Value = text;
            if (shopDollartext is not null) shopDollartext.Value = text;
        }

        var pulse = shop?.GetComponent<buttondikkat>();
        if (energyYesNo)
        {
            // Opens the notice once; it can then be closed while energyYesNo stays true, until
            // boolFalsed allows it again.
            if (!ischecked)
            {
                goToShop?.SetActive(true);
                ischecked = true;
            }
            shop?.SetActive(true);
            if (pulse is not null) pulse.Enabled = true;
        }
        else if (pulse is not null)
        {
            // Only the pulse stops here; the shop button keeps its state.
            pulse.Enabled = false;
        }
    }

    static void Write(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString();
    }

    /// <summary>Lets the energy-out notice show again.</summary>
    public void boolFalsed() => ischecked = false;

    /// <summary>Writes the shop notice's text (its first child).</summary>
    internal void SetShopNotice(string message)
    {
        var label = goToShop is not null && goToShop.Transform.ChildCount > 0
            ? goToShop.Transform.GetChild(0).Object.GetComponent<Text>()
            : null;
        // Without a first child carrying a Text nothing is written, and an unchanged message is
        // not assigned again on repeated calls.
        if (label is not null && label.Value != message) label.Value = message;
    }
}
