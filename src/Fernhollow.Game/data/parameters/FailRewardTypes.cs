namespace Fernhollow.Game.Data.Parameters;

/// <summary>What a continue offer can give.</summary>
public enum FailRewardTypes
{
    /// <summary>Nothing extra.</summary>
    Empty = 0,

    /// <summary>Continuing by watching a rewarded advert is offered.</summary>
    RewardedAds = 1,

    /// <summary>A shuffler.</summary>
    Shuffler = 2,

    /// <summary>A block swapper.</summary>
    BlockSwapper = 3,

    /// <summary>A column destroyer.</summary>
    ColumnBreaker = 4,
}
