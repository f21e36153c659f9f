using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The names players read for the boosters a bundle grants.</summary>
internal static class BoosterNames
{
    public static string Of(RewardType type) => type switch
    {
        RewardType.BOOSTER_Shuffler => "Shuffler",
        RewardType.BOOSTER_BlockSwapper => "Block Swapper",
        RewardType.BOOSTER_ColumnDestroyer => "Column Destroyer",
        _ => type.ToString(),
    };
}
