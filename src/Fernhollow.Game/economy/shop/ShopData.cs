using System.Text.Json.Serialization;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The offers of the shop and the catalogue shop, as read from <see cref="ContentPath"/>.</summary>
public sealed class ShopData
{
    /// <summary>The content file holding the offers.</summary>
    public const string ContentPath = "shop/offers.json";

    /// <summary>Every offer, in the order the full shop lists them.</summary>
    [JsonRequired]
    public List<PurchaseConfig> offers = [];

    /// <summary>Ids of the offers the small shop shows.</summary>
    [JsonRequired]
    public List<string> smallShop = [];

    /// <summary>The catalogue shop.</summary>
    [JsonRequired]
    public CatalogueShop shop = new();
}
