using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>
/// Works on the largest open goal: for boxes and dragon eggs the chain touching most of them, for lifts the chain through
/// most lift cells, for colours the longest chain.
/// </summary>
public sealed class GoalBasedBehavior : UserBehaviourBase
{
    private readonly NoMatchingColorAtFirstLine noMatchingColorAtFirstLine;
    private readonly LongestPath longestPath;
    private readonly GoalPathSearch search = new();

    /// <summary>Creates the strategy with its own fall-backs.</summary>
    public GoalBasedBehavior(IBotSenses senses)
        : base(senses)
    {
        noMatchingColorAtFirstLine = new NoMatchingColorAtFirstLine(senses);
        longestPath = new LongestPath(senses);
    }

    /// <summary>The best chain of the latest decision, as square numbers (row × columns + column), start first.</summary>
    public IReadOnlyList<int> bestPath => search.BestPath;

    /// <inheritdoc />
    public override float GetCenterObjectPosition()
    {
        if (FrontCells(includeObstacles: false).Count == 0)
            return longestPath.GetCenterObjectPosition();
        var starts = UsableFrontCellsOfC1();
        if (starts.Count == 0)
            return noMatchingColorAtFirstLine.GetCenterObjectPosition();
        BotGoal? largest = null;
        var goals = Senses.Goals;
        for (var i = 0; i < goals.Count; i++)
        {
            var goal = goals[i];
            if (!goal.isCompleted && (largest is null || goal.currentValue > largest.Value.currentValue))
                largest = goal;
        }

        return largest?.itemType switch
        {
            null => longestPath.GetCenterObjectPosition(),
            ItemType.Box or ItemType.DragonEgg => Search(starts, Neighbourhood.Four, InteractObstacles),
            ItemType.SunBlossom => Search(starts, Neighbourhood.Eight, (r, c) => Board[r, c].EntityType == EntityType.Lift ? 1 : 0),
            _ => longestPath.GetCenterObjectPosition(),
        };
    }

    /// <summary>Box and dragon-egg obstacles among the four neighbours of the square (each counted once per square).</summary>
    public int InteractObstacles(int row, int column)
    {
        var count = 0;
        var four = Neighbourhood.Four;
        for (var k = 0; k < four.Count; k++)
        {
            var square = Board[row + four.rowOffsets[k], column + four.colOffsets[k]];
            if (square.HasCell && square.EntityType == EntityType.Obstacle && square.ObstacleType is ObstaclesType.Box or ObstaclesType.DragonEgg)
                count++;
        }

        return count;
    }

    // ExplorePath (lift score) and ExplorePath2ForBox (obstacle score) differ only in neighbourhood and weights.
    private float Search(List<(int row, int column)> starts, Neighbourhood order, Func<int, int, int> weight)
    {
        var c1 = C1;
        var count = Board.Rows * Board.Columns;
        var joinable = new bool[count];
        var weights = new int[count];
        for (var r = 0; r < Board.Rows; r++)
        {
            for (var c = 0; c < Board.Columns; c++)
            {
                var square = (r * Board.Columns) + c;
                joinable[square] = Board[r, c].CanJoinPath(c1);
                weights[square] = Board[r, c].HasCell ? weight(r, c) : 0;
            }
        }

        search.Begin(Board.Rows, Board.Columns, joinable, weights, order);
        for (var i = 0; i < starts.Count; i++)
            search.ExplorePath(starts[i].row, starts[i].column);
        SearchTally.CountGoalSearch(search.Work, search.GaveUp);
        if (search.GaveUp)
            Log.Warning($"The goal bot's chain search gave up after {search.Work} squares analysed; it took a chain of {search.BestPath.Count} squares.");
        return RowPosition(search.BestPath[0] / Board.Columns);
    }
}
