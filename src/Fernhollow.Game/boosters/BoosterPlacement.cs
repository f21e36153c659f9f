namespace Fernhollow.Game.Boosters;

/// <summary>Where boosters or coins came from or went to, as the item-transaction reports name it.</summary>
public enum BoosterPlacement
{
    /// <summary>The starting inventory, granted when the booster is introduced.</summary>
    BoosterInitialSeed,

    /// <summary>Used from the bar.</summary>
    BoosterUsage,

    /// <summary>Coins spent on the shuffler.</summary>
    Shuffler,

    /// <summary>Coins spent on the block swapper.</summary>
    BlockSwapper,

    /// <summary>Coins spent on the column destroyer or the rocket.</summary>
    ColumnDestroyer,

    /// <summary>Given with the continue offer.</summary>
    BoosterRewardedWithVideo,

    /// <summary>Given by a gift chest.</summary>
    GiftChest,

    /// <summary>Given by a weekly quest.</summary>
    WeeklyQuest,

    /// <summary>Given back when an armed booster is put away unused.</summary>
    BoosterCancelled,
}
