using System.Text.Json.Serialization;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The catalogue shop: a name and its lists of store items.</summary>
public sealed class CatalogueShop
{
    /// <summary>The shop's name, shown on its tab.</summary>
    [JsonRequired]
    public string name = string.Empty;

    /// <summary>The lists in order.</summary>
    [JsonRequired]
    public List<ShopList> shopLists = [];
}
