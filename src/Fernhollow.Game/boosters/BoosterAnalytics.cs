using Fernhollow.Game.Data;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Boosters;

/// <summary>Sends the bar's item transactions to analytics: boosters as consumables under their reward name, coins as gold.</summary>
internal static class BoosterAnalytics
{
    /// <summary>Reports <paramref name="transaction"/> when the game has an analytics manager.</summary>
    public static void Send(BoosterTransaction transaction)
    {
        if (AnalyticManager.Instance is not { } analytics)
            return;
        var item = transaction.IsCoins
            ? new TransactionItem(AnalyticManager.Gold)
            : new TransactionItem(RewardOf(transaction.Kind).ToString(), GantryPackagesPlexaBridge.ItemTypeBridge.consumable);
        analytics.SendItemTransaction(new ItemTransaction
        {
            item = item,
            nbUnits = transaction.Units,
            transactionType = transaction.IsIncoming ? TransactionType.In : TransactionType.Out,
            level = transaction.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            placement = transaction.Placement,
            unitCost = 1,
            balance = transaction.Balance,
        });
    }

    /// <summary>The reward kind of a booster kind, as reward records and analytics name it.</summary>
    public static RewardType RewardOf(PowerUpType kind) => kind switch
    {
        PowerUpType.ColumnDestroyer => RewardType.BOOSTER_ColumnDestroyer,
        PowerUpType.CenterChanger => RewardType.BOOSTER_BlockSwapper,
        _ => RewardType.BOOSTER_Shuffler,
    };
}
