/*
 * Runs whole board turns on a live game: GridControl starts the turn, the board moves away from
 * the player or refills, and the tests look at the rows once the player may throw again. They also
 * cover two cases that could stall it, a line that cannot be closed and a build whose wait never
 * ends, and expect a report for each.
 */
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;
using Fernhollow.Game.Tests.Board.Generation;

namespace Fernhollow.Game.Tests.Board.Lifecycle;

public sealed class BoardTurnTests
{
    [Fact]
    public void A_taken_front_line_moves_the_board_away_past_its_obstacles_and_the_far_line_goes_back_to_the_pool()
    {
        var game = FlowFixture.Build(
            FlowFixtureLevel.Parse("R1 X2 B2 G3", ". . O1 Y4"),
            new FlowFixtureSetup { Tune = p => p.possibilityParameters.hasNewPossibility = true });
        _ = new PossibilityController(new FakeScene(ItemType.Red, ItemType.Blue));
        game.StepUntilWaiting();
        var box = game.Cell(0, 1);
        var pool = PossibilityController.Instance.itemPool;
        // Read once the board is ready and just before the turn, so the difference is only what
        // the far line returns: 3 for G3 and 4 for Y4. A colour may have no entry yet, hence the
        // default.
        var before = (Green: pool.GetValueOrDefault(ItemType.Green), Yellow: pool.GetValueOrDefault(ItemType.Yellow));
        game.Events.Clear();

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();

        Assert.Equal(["GridControl", "GridMovingUp", "GridFilling", "GridReady"], game.Events.Where(e => e.StartsWith("Grid", StringComparison.Ordinal)));
        Assert.Same(box, game.Cell(0, 1));
        // R1 jumps the box from 0 to 2, B2 moves from 2 to 3, and G3 is pushed off the far end.
        Assert.Equal(". X R1 B2", game.Row(0));
        Assert.Equal(before.Green + 3, pool[ItemType.Green]);
        Assert.Equal(before.Yellow + 4, pool[ItemType.Yellow]);
        game.AssertCellsStandOnTheirSquares();
    }

    /// <summary>
    /// Each closed line brings one new C2 per row at the far end, so older gaps such as the one in
    /// ". B1 . C2" stay. In the first board no line is empty, and the empty middle row is filled up
    /// to its front square. The last board has both, and its empty row gets just the one square
    /// from the closed line.
    /// </summary>
    [Theory]
    [InlineData(new[] { ". R1 R1", ". . .", ". G1 G1" }, new[] { ". R1 R1", ". C2 C2", ". G1 G1" })]
    [InlineData(new[] { ". R1 . G1", ". B1 . ." }, new[] { ". R1 G1 C2", ". B1 . C2" })]
    [InlineData(new[] { ". R1 . . G1", ". B1 . . ." }, new[] { ". R1 G1 C2 C2", ". B1 . C2 C2" })]
    [InlineData(new[] { ". R1 . G1", ". . . ." }, new[] { ". R1 G1 C2", ". . . C2" })]
    public void The_refill_closes_empty_rows_and_lines_from_beyond_the_far_line_and_never_fills_the_front_line(string[] board, string[] refilled)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(board));

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();

        Assert.Equal(refilled, Enumerable.Range(0, board.Length).Select(game.Row));
        // Gives movement that is still running time to end before positions are compared.
        game.Host.Advance(0.5f);
        game.AssertCellsStandOnTheirSquares();
    }

    [Fact]
    public void A_line_that_only_obstacles_fill_is_reported_and_does_not_stall_the_refill()
    {
        // Column 1 holds only boxes, so it counts as an empty line, yet boxes do not move and
        // nothing can drop into it.
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". X2 R1", ". X2 B1"));
        var log = new MemoryLogSink();
        game.Host.Services.LogSinks.Add(log);

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();

        Assert.Contains(log.At(LogLevel.Error), m => m.Contains("empty lines 1", StringComparison.Ordinal));
        Assert.Equal(". X R1", game.Row(0));
    }

    [Fact]
    public void A_board_build_that_waits_for_a_cell_that_never_finishes_is_reported_by_name()
    {
        // The tall pile is still building when the short one is done, so the board build is still waiting for cells.
        var game = FlowFixture.Build(FlowFixtureLevel.Parse(". R3 B9", ". G3 Y3"));
        // Shorter than the 3 seconds advanced below, so the watchdog has to report within the
        // test.
        game.Host.Services.Routines.WatchdogSeconds = 2f;
        var stuck = new List<(string Routine, string What)>();
        game.Host.Services.Routines.Stuck += (routine, what) => stuck.Add((routine.Name, what));
        game.Host.Step();
        var cell = game.Cell(0, 1)!;
        Assert.True(game.Host.StepUntil(() => cell.IsInitializeStackUpControllerDone, 600));

        // Cleared after this cell has finished building, so its own build no longer sets the flag
        // and the board waits on.
        cell.IsInitializeStackUpControllerDone = false;
        game.Host.Advance(3f);

        Assert.Equal(("GridManager.GenerateGrid", "every board cell to finish building its pile"), Assert.Single(stuck));
        // The report does not end the wait: the board is still initializing.
        Assert.Equal(StatesGrid.GridInitializing, game.GridState);
    }
}
