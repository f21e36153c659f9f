using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>Which reward kinds bundles and catalogue items may grant.</summary>
internal static class RewardKinds
{
    public static bool IsBooster(RewardType type) => type is RewardType.BOOSTER_Shuffler or RewardType.BOOSTER_BlockSwapper or RewardType.BOOSTER_ColumnDestroyer;

    public static bool IsSold(RewardType type) => type == RewardType.GOLD || type == RewardType.NOADS || IsBooster(type);
}
