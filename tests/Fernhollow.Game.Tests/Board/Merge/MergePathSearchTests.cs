using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Merge;

namespace Fernhollow.Game.Tests.Board.Merge;

public sealed class MergePathSearchTests
{
    // Boards as rows (row 0 first) separated by '/', squares front to far: '.' cannot join, a number joins with that many
    // blocks, 'S' marks the start. Expected paths as "row,column" steps joined by '>'.
    [Theory]
    [InlineData("2 . / S3 . / 5 .", "1,0>2,0")] // equal length: B's total 8 beats A's 5
    [InlineData("5 . / S3 . / 5 .", "1,0>0,0")] // equal length and total: A at (−1, 0) is met first
    [InlineData("9 . / S1 . / 1 1", "1,0>2,0>2,1")] // a longer chain beats a larger total
    [InlineData("4 . . / . S1 . / . . 4", "1,1>0,0")] // (−1, −1) comes first in the neighbour order
    [InlineData(". . 4 / 4 S1 . / . . .", "1,1>0,2")] // (−1, +1) before (0, −1)
    [InlineData(". . / S2 . / . .", "1,0")] // no partner: the start alone
    [InlineData("1 1 1 / 1 S1 1 / 1 1 9", "1,1>0,0>0,1>0,2>1,2>2,2>2,1>1,0>2,0")] // all nine: the first full chain found
    public void The_path_is_the_longest_then_the_largest_then_the_first_found(string rows, string expected)
    {
        var (board, start) = Parse(rows);

        var path = new MergePathSearch().FindLongestPath(board, start.Row, start.Column);

        Assert.Equal(expected, string.Join('>', path.Select(s => $"{s / board.Columns},{s % board.Columns}")));
    }

    [Theory]
    [InlineData(4, 5, 2, 300)]
    [InlineData(5, 7, 3, 300)]
    [InlineData(6, 8, 3, 100)]
    [InlineData(8, 10, 4, 150)]
    [InlineData(3, 5, 1, 10, 1)] // one colour, equal counts: every square ties, the first chain found decides
    [InlineData(5, 6, 2, 100, 1)]
    [InlineData(4, 7, 2, 100, 2)]
    public void Random_boards_give_exactly_the_path_of_the_exhaustive_walk(int rows, int columns, int colours, int boards, int counts = 3)
    {
        var random = new SeededRandom((rows * 100) + columns);
        var search = new MergePathSearch();
        for (var b = 0; b < boards; b++)
        {
            // The searched colour is 0; a few block counts only, so equal totals (and the first-found rule) come up often.
            var board = new MergePathBoard(rows, columns);
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < columns; c++)
                    board.Set(r, c, random.Range(0, colours) == 0, random.Range(1, counts + 1));
            }

            var startRow = random.Range(0, rows);
            var startColumn = random.Range(0, columns);

            Assert.Equal(ExhaustiveMergePath.Find(board, startRow, startColumn), search.FindLongestPath(board, startRow, startColumn).ToList());
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 5)]
    [InlineData(7, 9)]
    public void A_full_board_of_one_colour_gives_a_chain_through_all_80_squares(int startRow, int startColumn)
    {
        var board = new MergePathBoard(8, 10);
        for (var r = 0; r < 8; r++)
        {
            for (var c = 0; c < 10; c++)
                board.Set(r, c, true, 1 + ((r + c) % 3));
        }

        var path = new MergePathSearch().FindLongestPath(board, startRow, startColumn);

        Assert.Equal(80, path.Distinct().Count());
        Assert.Equal(board.IndexOf(startRow, startColumn), path[0]);
        for (var i = 1; i < path.Count; i++)
            Assert.True(Touching(board, path[i - 1], path[i]), $"step {i} does not touch the one before");
    }

    private static bool Touching(MergePathBoard board, int a, int b) =>
        a != b && Math.Abs((a / board.Columns) - (b / board.Columns)) <= 1 && Math.Abs((a % board.Columns) - (b % board.Columns)) <= 1;

    private static (MergePathBoard Board, (int Row, int Column) Start) Parse(string text)
    {
        var rows = text.Split('/').Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var board = new MergePathBoard(rows.Length, rows[0].Length);
        var start = (0, 0);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                var square = rows[r][c];
                if (square.StartsWith('S'))
                {
                    start = (r, c);
                    square = square[1..];
                }

                board.Set(r, c, square != ".", square == "." ? 0 : int.Parse(square, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return (board, start);
    }

    [Fact]
    public void A_board_that_would_freeze_the_turn_gives_up_within_its_budget_and_still_returns_a_valid_chain()
    {
        // Columns from the far line (9) to the front (0), characters are rows 0 to 7: an exact search of this board
        // solves about a million states (seconds of frozen game).
        string[] columns =
        [
            ".5.5555.", "55555555", "5555555.", "55555.55", "...5555.",
            "55555..5", "55..5.5.", "55555555", "555.555.", "555.5.55",
        ];
        var board = new MergePathBoard(8, 10);
        for (var r = 0; r < 8; r++)
        {
            for (var c = 0; c < 10; c++)
                board.Set(r, c, columns[9 - c][r] != '.', 5);
        }

        var host = new Fernhollow.Engine.Hosting.HeadlessHost();
        var log = new Fernhollow.Engine.Logging.MemoryLogSink();
        host.Services.LogSinks.Add(log);
        var search = new MergePathSearch();

        var path = search.FindLongestPath(board, 6, 0).ToList();

        Assert.True(search.GaveUp);
        // One last bound over at most the whole board may be analysed past the budget, never more.
        Assert.InRange(search.Work, search.WorkBudget + 1, search.WorkBudget + (2 * board.Rows * board.Columns) + 1);
        Assert.Equal(board.IndexOf(6, 0), path[0]);
        Assert.Equal(path.Count, path.Distinct().Count());
        for (var i = 1; i < path.Count; i++)
        {
            Assert.True(board.Joinable[path[i]]);
            var (a, b) = (path[i - 1], path[i]);
            Assert.True(Math.Abs((a / 10) - (b / 10)) <= 1 && Math.Abs((a % 10) - (b % 10)) <= 1, $"{a} and {b} do not touch");
        }

        Assert.True(path.Count >= 40, $"the greedy chain holds only {path.Count} squares");
        Assert.Single(log.At(Fernhollow.Engine.Logging.LogLevel.Warning));

        search.FindLongestPath(new MergePathBoard(1, 1), 0, 0);
        var tally = SearchTally.OfCurrentGame()!;
        Assert.Equal((2, 1), (tally.MergeSearches, tally.MergeBudgetHits));
    }

    [Theory]
    [InlineData(16, 16, 0.8)]
    [InlineData(12, 30, 0.9)]
    public void A_board_far_larger_than_any_level_still_stops_within_its_budget_with_a_valid_chain(int rows, int columns, double density)
    {
        var random = new SeededRandom(rows * columns);
        var board = new MergePathBoard(rows, columns);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
                board.Set(r, c, random.NextDouble() < density, 5);
        }

        var search = new MergePathSearch();

        var path = search.FindLongestPath(board, rows / 2, 0).ToList();

        Assert.True(search.GaveUp);
        // The greedy chain may finish one step of bounds past the budget (eight neighbours), the search one bound more.
        Assert.InRange(search.Work, search.WorkBudget + 1, search.WorkBudget + (9 * ((2 * rows * columns) + 1)));
        Assert.Equal(board.IndexOf(rows / 2, 0), path[0]);
        Assert.Equal(path.Count, path.Distinct().Count());
        Assert.All(path.Skip(1), square => Assert.True(board.Joinable[square]));
        for (var i = 1; i < path.Count; i++)
            Assert.True(Touching(board, path[i - 1], path[i]), $"step {i} does not touch the one before");
        Assert.True(path.Count > columns, $"the greedy chain holds only {path.Count} squares");
    }
}
