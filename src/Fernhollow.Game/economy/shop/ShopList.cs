using System.Text.Json.Serialization;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>One list of the catalogue shop with its header text.</summary>
public sealed class ShopList
{
    /// <summary>The header text.</summary>
    [JsonRequired]
    public string definition = string.Empty;

    /// <summary>The list id.</summary>
    [JsonRequired]
    public string id = string.Empty;

    /// <summary>The items in order.</summary>
    [JsonRequired]
    public List<ShopItem> shopItems = [];
}
