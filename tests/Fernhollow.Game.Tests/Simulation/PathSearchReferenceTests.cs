/*
 * Checks the chain searches of LongestPath and GoalBasedBehavior against a plain exhaustive walk
 * on small seeded boards. Each round builds a board, collects the rows whose front can start a red
 * chain, runs the strategy and compares its bestPath with FullWalk square by square. Because whole
 * paths are compared, ties must fall the same way too, which makes the order of starts and of
 * neighbours part of what is tested.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>The pruned chain searches must choose exactly what the full walk over every simple chain chooses.</summary>
public class PathSearchReferenceTests
{
    /// <summary>
    /// Rows, columns and seed. The walk's cost grows steeply with the number of squares, so the
    /// boards stay at 24 squares or fewer.
    /// </summary>
    public static TheoryData<int, int, int> Boards => new()
    {
        { 3, 4, 1 },
        { 4, 4, 2 },
        { 3, 5, 3 },
        { 5, 3, 4 },
        { 4, 6, 5 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void LongestPath_matches_the_full_walk(int rows, int columns, int seed)
    {
        for (var round = 0; round < 25; round++)
        {
            // With 25 rounds per case, seed * 1000 + round never gives two cases the same board
            // seed.
            var board = RandomBoard(rows, columns, seed * 1000 + round);
            var senses = new FixedSenses(board, "R");
            var strategy = new LongestPath(senses);
            var starts = UsableFrontsOfRed(board);
            // Without a red front the strategy has no chain to search for, so there is nothing to
            // compare.
            if (starts.Count == 0)
                continue;

            strategy.GetCenterObjectPosition();

            var expected = FullWalk(board, starts, Neighbourhood.Eight, (_, _) => 0, byLength: true);
            Assert.Equal(expected, strategy.bestPath);
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Goal_chains_match_the_full_walk(int rows, int columns, int seed)
    {
        // The two goals use different rules: a box chain steps to four neighbours and scores
        // obstacles it touches, while a SunBlossom chain steps to eight and scores 1 for each lift
        // on it.
        foreach (var goal in new[] { ItemType.Box, ItemType.SunBlossom })
        {
            for (var round = 0; round < 25; round++)
            {
                var board = RandomBoard(rows, columns, seed * 1000 + round);
                var senses = new FixedSenses(board, "R", FixedSenses.Goal(goal, 5));
                var strategy = new GoalBasedBehavior(senses);
                var starts = UsableFrontsOfRed(board);
                if (starts.Count == 0)
                    continue;

                strategy.GetCenterObjectPosition();

                var expected = goal == ItemType.Box
                    ? FullWalk(board, starts, Neighbourhood.Four, (r, c) => strategy.InteractObstacles(r, c), byLength: false)
                    : FullWalk(board, starts, Neighbourhood.Eight, (r, c) => board[r, c].EntityType == EntityType.Lift ? 1 : 0, byLength: false);
                // Here bestPath holds square numbers, row * columns + column. With 4 columns,
                // square 6 becomes (1, 2).
                Assert.Equal(expected, strategy.bestPath.Select(s => (s / columns, s % columns)).ToList());
            }
        }
    }

    // Mostly red boards with lifts, busy groups and obstacles sprinkled in, so chains are long and ties frequent.
    private static BotBoard RandomBoard(int rows, int columns, int seed)
    {
        var random = new SeededRandom(seed);
        var board = new BotBoard(rows, columns);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // The value is drawn for every square, even one that ignores it, and an obstacle
                // draws once more for its type. Adding, dropping or moving a draw changes the rest
                // of the board for the same seed.
                var roll = random.Range(0, 20);
                var colour = roll < 12 ? ItemType.Red : ItemType.Blue;
                var value = random.Range(1, 4);
                board.Set(r, c, roll switch
                {
                    19 => new BotSquare(true, EntityType.Obstacle, random.Range(0, 2) == 0 ? ObstaclesType.Box : ObstaclesType.DragonEgg, false, ItemType.NotDefined, 0, false),
                    18 => default,
                    17 => new BotSquare(true, EntityType.Lift, ObstaclesType.None, true, ItemType.Red, value, false),
                    16 => new BotSquare(true, EntityType.Standard, ObstaclesType.None, true, ItemType.Red, value, true),
                    _ => new BotSquare(true, EntityType.Standard, ObstaclesType.None, true, colour, value, false),
                });
            }
        }

        return board;
    }

    /// <summary>
    /// Returns at most one start per row, in rising row order, which decides ties in FullWalk. The
    /// condition is not CanJoinPath, which governs the steps after the start.
    /// </summary>
    private static List<(int row, int column)> UsableFrontsOfRed(BotBoard board)
    {
        var starts = new List<(int, int)>();
        for (var r = 0; r < board.Rows; r++)
        {
            var m = board.GetMinColumnIndex(r);
            var s = board[r, m];
            if (m < board.Columns && s.HasTop && s.TopValue > 0 && s.EntityType != EntityType.Obstacle && s.TopType == ItemType.Red)
                starts.Add((r, m));
        }

        return starts;
    }

    // Every simple chain from every start, best shared across starts, exactly as the strategies are described.
    private static List<(int row, int column)> FullWalk(BotBoard board, List<(int row, int column)> starts, Neighbourhood order, Func<int, int, int> weight, bool byLength)
    {
        var best = new List<(int, int)>();
        var bestSum = 0;
        var bestScore = 0;
        var current = new List<(int row, int column)>();
        var visited = new HashSet<(int, int)>();
        var sum = 0;
        var score = 0;

        // Depth-first walk that adds a square, judges the chain so far, tries each neighbour and
        // then takes the square off again. Prefixes are judged before their extensions, so a chain
        // may end anywhere.
        void Explore(int r, int c)
        {
            current.Add((r, c));
            sum += board[r, c].TopValue;
            score += weight(r, c);
            // Strict comparisons keep the first chain found on a tie. By length, two squares
            // holding 7 beat two holding 4. By score, length counts only while both scores are 0,
            // so a longer chain with an equal positive score does not replace the earlier one.
            var better = byLength
                ? current.Count > best.Count || (current.Count == best.Count && sum > bestSum)
                : score > bestScore || (score == 0 && bestScore == 0 && current.Count > best.Count);
            if (better)
            {
                // A copy is needed because current keeps changing as the walk goes on.
                best = current.ToList();
                bestSum = sum;
                bestScore = score;
            }

            visited.Add((r, c));
            for (var k = 0; k < order.Count; k++)
            {
                var nr = r + order.rowOffsets[k];
                var nc = c + order.colOffsets[k];
                if (board.IsValidCoordinate(nr, nc) && board[nr, nc].CanJoinPath(ItemType.Red) && !visited.Contains((nr, nc)))
                    Explore(nr, nc);
            }

            // Undoes everything the entry did, so that another chain can pass through this square
            // by a different route.
            current.RemoveAt(current.Count - 1);
            visited.Remove((r, c));
            sum -= board[r, c].TopValue;
            score -= weight(r, c);
        }

        // The best chain and its totals carry over from start to start, so a later row must be
        // strictly better to win.
        foreach (var (row, column) in starts)
            Explore(row, column);
        return best;
    }
}
