using System.Text.Json.Serialization;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>One item of the catalogue shop: a store product that grants <see cref="rewardValue"/> of <see cref="rewardType"/>.</summary>
public sealed class ShopItem
{
    /// <summary>The item id.</summary>
    [JsonRequired]
    public string id = string.Empty;

    /// <summary>The id of the list holding it.</summary>
    public string parentID = string.Empty;

    /// <summary>The store product bought.</summary>
    [JsonRequired]
    public string productID = string.Empty;

    /// <summary>The text shown on the item.</summary>
    [JsonRequired]
    public string definition = string.Empty;

    /// <summary>Icon sprite.</summary>
    public string icon = string.Empty;

    /// <summary>Background sprite.</summary>
    public string background = string.Empty;

    /// <summary>What the item grants.</summary>
    [JsonRequired]
    public RewardType rewardType;

    /// <summary>How much of it.</summary>
    [JsonRequired]
    public int rewardValue;
}
