using Fernhollow.Engine;

namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// How many chain searches the game on this thread ran and how many of them ran out of their budget and took their
/// fallback, so a simulation can report how often a chosen chain was not the exact one.
/// </summary>
public sealed class SearchTally
{
    private static readonly PerGameSlot<SearchTally> Instances = new();

    /// <summary>Merge path searches run (merge sequences and the longest-chain bot).</summary>
    public long MergeSearches { get; private set; }

    /// <summary>Merge path searches that ran out of budget and took the greedy chain.</summary>
    public long MergeBudgetHits { get; private set; }

    /// <summary>Most work (squares analysed) any merge path search that finished exactly needed.</summary>
    public long MostMergeWork { get; private set; }

    /// <summary>Goal bot decisions searched (box and lift goals).</summary>
    public long GoalSearches { get; private set; }

    /// <summary>Goal bot decisions that ran out of budget and kept the best chain met so far.</summary>
    public long GoalBudgetHits { get; private set; }

    /// <summary>Most work (squares analysed) any goal bot decision that finished exactly needed.</summary>
    public long MostGoalWork { get; private set; }

    /// <summary>A tally with these counts, as another process that played the attempt reported them.</summary>
    public static SearchTally Of(long mergeSearches, long mergeBudgetHits, long mostMergeWork, long goalSearches, long goalBudgetHits, long mostGoalWork) => new()
    {
        MergeSearches = mergeSearches,
        MergeBudgetHits = mergeBudgetHits,
        MostMergeWork = mostMergeWork,
        GoalSearches = goalSearches,
        GoalBudgetHits = goalBudgetHits,
        MostGoalWork = mostGoalWork,
    };

    /// <summary>The tally of the game on this thread; null when no game runs here.</summary>
    public static SearchTally? OfCurrentGame() => EngineServices.HasCurrent ? Instances.GetOrCreate(() => new SearchTally()) : null;

    /// <summary>Counts one merge path search that needed <paramref name="work"/> and gave up when <paramref name="gaveUp"/>.</summary>
    public static void CountMergeSearch(long work, bool gaveUp)
    {
        var tally = OfCurrentGame();
        if (tally is null)
            return;
        tally.MergeSearches++;
        if (gaveUp)
            tally.MergeBudgetHits++;
        else
            tally.MostMergeWork = Math.Max(tally.MostMergeWork, work);
    }

    /// <summary>Counts one goal bot decision that needed <paramref name="work"/> and gave up when <paramref name="gaveUp"/>.</summary>
    public static void CountGoalSearch(long work, bool gaveUp)
    {
        var tally = OfCurrentGame();
        if (tally is null)
            return;
        tally.GoalSearches++;
        if (gaveUp)
            tally.GoalBudgetHits++;
        else
            tally.MostGoalWork = Math.Max(tally.MostGoalWork, work);
    }
}
