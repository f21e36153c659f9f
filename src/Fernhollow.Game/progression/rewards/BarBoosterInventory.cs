using Fernhollow.Game.Boosters;
using Fernhollow.Game.Platform;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>
/// Boosters given as rewards go where the booster bar keeps them: its first three authored buttons (shuffler, block
/// swapper, column destroyer) and their stored inventory keys. While a bar is on screen its button takes the grant, so
/// the count it shows and the one it stores stay the same; otherwise the key is written, starting from the button's
/// authored starting count when the button never appeared yet.
/// </summary>
public sealed class BarBoosterInventory : IBoosterInventory
{
    private readonly StoredBoosterInventory stored = new(SlotOf);

    /// <inheritdoc />
    public int Count(RewardType kind) => Live(kind)?.GetCount() ?? stored.Count(kind);

    /// <inheritdoc />
    public void Add(RewardType kind, int amount, string placement)
    {
        if (Live(kind) is not { } button)
        {
            stored.Add(kind, amount, placement);
            return;
        }

        button.IncreaseCount(amount, Enum.TryParse<PlacementType>(placement, out var where) ? where : PlacementType.Market);
        button.AdjustButton();
    }

    private static int BarIndex(RewardType kind) => kind switch
    {
        RewardType.BOOSTER_Shuffler => 0,
        RewardType.BOOSTER_BlockSwapper => 1,
        RewardType.BOOSTER_ColumnDestroyer => 2,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a booster reward"),
    };

    private static (string Key, int StartingCount) SlotOf(RewardType kind)
    {
        var definition = PowerupManager.Catalog.boosters[BarIndex(kind)];
        return (definition.CountHasKeyName, definition.Count);
    }

    private static BasePowerUpController? Live(RewardType kind)
    {
        var key = SlotOf(kind).Key;
        return PowerupManager.instance?.PowerUpsControllers.Find(b => b.CountHasKeyName == key);
    }
}
