using System.Globalization;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The old-price rule of offers priced in a game currency.</summary>
internal static class CurrencyPriced
{
    /// <summary>The price before <paramref name="percentOff"/>, truncated; the price itself at 100 % and nothing without a discount.</summary>
    public static string OldPrice(int price, int percentOff)
    {
        if (percentOff <= 0)
            return string.Empty;
        if (percentOff >= 100)
            return price.ToString(CultureInfo.InvariantCulture);
        return ((int)(price / (1.0 - (percentOff / 100.0)))).ToString(CultureInfo.InvariantCulture);
    }
}
