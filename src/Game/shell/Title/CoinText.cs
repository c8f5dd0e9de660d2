using System.Globalization;

namespace Game.Shell;

/// <summary>Coin balances as the read-outs show them, cached so the per-frame read-out allocates only on change.</summary>
public static class CoinText
{
    static int _last = int.MinValue;
    static string _text = "";

    public static string Of(int coins)
    {
        if (coins != _last)
        {
            _last = coins;
            _text = coins.ToString(CultureInfo.InvariantCulture);
        }
        return _text;
    }
}
