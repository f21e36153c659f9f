namespace Fernhollow.Game.Economy.Shop;

/// <summary>The small icon beside an offer's price.</summary>
public enum PriceIcon
{
    /// <summary>No icon (free and store offers).</summary>
    None,

    /// <summary>A coin.</summary>
    Soft,

    /// <summary>A gem.</summary>
    Hard,

    /// <summary>The advert sign.</summary>
    RewardedAdvert,
}
