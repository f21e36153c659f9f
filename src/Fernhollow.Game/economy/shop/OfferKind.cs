namespace Fernhollow.Game.Economy.Shop;

/// <summary>How an offer is paid.</summary>
public enum OfferKind
{
    /// <summary>Nothing to pay.</summary>
    Free,

    /// <summary>Paid in coins, the soft currency.</summary>
    Soft,

    /// <summary>Paid in gems, the hard currency.</summary>
    Hard,

    /// <summary>Paid by watching one or more rewarded adverts, then resting for a while.</summary>
    RewardedAdvert,

    /// <summary>Bought with real money in the store.</summary>
    Store,
}
