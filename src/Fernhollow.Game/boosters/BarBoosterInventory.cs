using Fernhollow.Game.Platform;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Boosters;

/// <summary>Rewards put boosters through the bar, so its buttons show them at once and every grant is reported.</summary>
internal sealed class BarBoosterInventory(PowerupManager bar) : IBoosterInventory
{
    /// <inheritdoc />
    public int Count(RewardType kind) => Booster(kind)?.GetCount() ?? StoredBoosterInventory.Default.Count(kind);

    /// <inheritdoc />
    public void Add(RewardType kind, int amount, string placement)
    {
        if (Booster(kind) is not { } booster)
        {
            StoredBoosterInventory.Default.Add(kind, amount, placement);
            return;
        }

        booster.IncreaseCount(amount, Enum.TryParse<PlacementType>(placement, out var where) ? where : PlacementType.Market);
        booster.AdjustButton();
    }

    // Rewards name the first three buttons: shuffler, block swapper, column destroyer.
    private BasePowerUpController? Booster(RewardType kind)
    {
        var index = kind switch
        {
            RewardType.BOOSTER_Shuffler => 0,
            RewardType.BOOSTER_BlockSwapper => 1,
            RewardType.BOOSTER_ColumnDestroyer => 2,
            _ => -1,
        };
        return index >= 0 && index < bar.PowerUpsControllers.Count ? bar.PowerUpsControllers[index] : null;
    }
}
