using System.Globalization;
using System.Text.Json.Serialization;

namespace Fernhollow.Game.Economy.Store;

/// <summary>One product the store sells: its id, the name the store shows, its price and whether it is used up when bought.</summary>
public sealed class StoreProduct
{
    /// <summary>The store's product id, in reverse-domain form.</summary>
    [JsonRequired]
    public string productId = string.Empty;

    /// <summary>The name shown in the store's confirmation.</summary>
    [JsonRequired]
    public string title = string.Empty;

    /// <summary>The price in <see cref="isoCurrencyCode"/>.</summary>
    [JsonRequired]
    public decimal price;

    /// <summary>The ISO 4217 code of the price's currency.</summary>
    [JsonRequired]
    public string isoCurrencyCode = "USD";

    /// <summary>True for products bought again and again (coins); false for products owned for good (no adverts), which a restore brings back.</summary>
    [JsonRequired]
    public bool consumable = true;

    /// <summary>The price as the store shows it, for example "$4.99".</summary>
    public string LocalizedPriceString => FormatPrice(price, isoCurrencyCode);

    /// <summary>Formats <paramref name="amount"/> of <paramref name="currencyCode"/> with its symbol when it has a well-known one.</summary>
    public static string FormatPrice(decimal amount, string currencyCode)
    {
        var number = amount.ToString("0.00", CultureInfo.InvariantCulture);
        return currencyCode switch
        {
            "USD" => "$" + number,
            "EUR" => "€" + number,
            "GBP" => "£" + number,
            _ => number + " " + currencyCode,
        };
    }
}
