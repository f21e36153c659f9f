namespace Fernhollow.Game.Progression.Rewards;

/// <summary>What a reward gives; the values index the reward pictures and are stored in saved records, so they never change.</summary>
public enum RewardType
{
    /// <summary>Coins.</summary>
    GOLD = 0,

    /// <summary>No more interstitial adverts or banners.</summary>
    NOADS = 1,

    /// <summary>Shufflers.</summary>
    BOOSTER_Shuffler = 2,

    /// <summary>Block swappers.</summary>
    BOOSTER_BlockSwapper = 3,

    /// <summary>Column destroyers.</summary>
    BOOSTER_ColumnDestroyer = 4,

    /// <summary>Lives, or a span of unlimited lives.</summary>
    HEART = 5,

    /// <summary>Stars toward the league.</summary>
    STAR = 6,
}
