namespace Fernhollow.Game.Data.Parameters;

/// <summary>What a gift chest can hold.</summary>
public enum GiftBoxRewardTypes
{
    /// <summary>Coins.</summary>
    Coin = 0,

    /// <summary>A shuffler.</summary>
    Shuffler = 1,

    /// <summary>A block swapper.</summary>
    BlockSwapper = 2,

    /// <summary>A column destroyer.</summary>
    ColumnBreaker = 3,
}
