using System.Globalization;

namespace Game.Shell;

/// <summary>Coin balances as the read-outs show them: the plain decimal number, every value included.</summary>
public static class CoinText
{
    public static string Of(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
