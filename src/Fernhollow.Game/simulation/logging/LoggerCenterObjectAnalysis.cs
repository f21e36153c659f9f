using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>Logs each attempt's result and where every goal colour came from: the initial board, center stacks, refills.</summary>
public sealed class LoggerCenterObjectAnalysis : CsvLoggerBase
{
    /// <summary>Goal totals per kind at the attempt's first throw.</summary>
    public readonly Dictionary<ItemType, int> targetGoalItemTypes = new(ItemTypeComparer.Instance);

    /// <summary>The board's groups at the attempt's first throw, by colour.</summary>
    public readonly Dictionary<ItemType, itemTypeAttribute> itemTypeCountsAndAmounts = new(ItemTypeComparer.Instance);

    /// <summary>The groups of every center stack of the attempt, by colour.</summary>
    public readonly Dictionary<ItemType, itemTypeAttribute> InstantiateItemTypes = new(ItemTypeComparer.Instance);

    private bool hasGridItems;

    /// <summary>Creates the logger for the attempt seen through <paramref name="view"/>.</summary>
    public LoggerCenterObjectAnalysis(IAttemptView view)
        : base(view)
    {
    }

    /// <inheritdoc />
    protected override string Header => LogHeaders.ItemAnalysis;

    /// <summary>Adds every goal's remaining count (at the first throw: its full target) to its kind's total.</summary>
    public void AddGoalTarget()
    {
        foreach (var goal in View.Goals)
            targetGoalItemTypes[goal.itemType] = targetGoalItemTypes.GetValueOrDefault(goal.itemType) + goal.currentValue;
    }

    /// <summary>Counts the board's groups and blocks by colour, once per attempt.</summary>
    public void GetItemTypesAndAmountsFromGrid()
    {
        if (hasGridItems)
            return;
        hasGridItems = true;
        foreach (var (itemType, value) in View.BoardGroups())
            ItemCounts.Add(itemTypeCountsAndAmounts, itemType, 1, value);
    }

    /// <summary>Counts one center-stack group of <paramref name="value"/> blocks of <paramref name="itemType"/>.</summary>
    public void AddOrUpdateItem(ItemType itemType, int value) => ItemCounts.Add(InstantiateItemTypes, itemType, 1, value);

    /// <inheritdoc />
    protected override string RecordAndBuildRow(bool isSuccess)
    {
        var record = Fill(new logObjectEnhanced(), isSuccess);
        foreach (var (type, entry) in InstantiateItemTypes)
            record.InstantiateItemTypes[type] = new itemTypeAttribute { Count = entry.Count, Amount = entry.Amount };
        Globals.GetEnhancedLogObjects().Add(record);
        return LogRows.ItemAnalysis(record, targetGoalItemTypes, itemTypeCountsAndAmounts, InstantiateItemTypes, Globals.GetFilledItems());
    }

    /// <inheritdoc />
    protected override string BuildSummary() => LogSummaries.Results(Globals.GetEnhancedLogObjects());
}
