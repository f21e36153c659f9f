/*
 * Checks which row a stack goes to when it is thrown, dragged or tapped at an x that is not a row
 * centre. RecordThrows is hooked up before the throw and notes where the stack stands when the
 * throwing event is raised, and the landing row is read from the stack afterwards. Comparing both
 * catches a stack that lands in the right row but left from the wrong place.
 */
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Throwing;

public sealed class SnapTests
{
    // Every row is empty beyond its far square, so each row's landing cell is column 1.
    private static readonly string[] FourRows = [". . R1", ". . B1", ". . G1", ". . Y1"];
    /// <summary>
    /// Rows are one unit apart around x = 0: five rows have their centres at -2 to 2, four rows at
    /// -1.5 to 1.5.
    /// </summary>
    private static readonly string[] FiveRows = [". . R1", ". . B1", ". . G1", ". . Y1", ". . O1"];

    /// <summary>
    /// The expected row is x + (rows - 1) / 2, rounded with halves going to the even number. On
    /// four rows 0.7 gives 2.2, so row 2 at x = 0.5; on five rows 0.5 gives 2.5, so row 2, while
    /// 1.5 gives 3.5, so row 4.
    /// </summary>
    [Theory]
    [InlineData(4, 0.7f, 0.5f, 2)]
    [InlineData(4, 1.2f, 1.5f, 3)]
    [InlineData(4, -0.3f, -0.5f, 1)]
    [InlineData(4, 1.5f, 1.5f, 3)]
    [InlineData(5, 0.5f, 0f, 2)]
    [InlineData(5, 1.5f, 2f, 4)]
    [InlineData(5, -1.5f, -2f, 0)]
    [InlineData(5, 2.4f, 2f, 4)]
    [InlineData(5, -2.5f, -2f, 0)]
    public void A_throw_snaps_to_the_centre_of_the_nearest_row(int rows, float x, float snapX, int row)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(rows == 4 ? FourRows : FiveRows));
        var thrownAt = RecordThrows(game);

        game.Input.SimulationInjection(x);
        game.StepUntilLanded();

        Assert.Equal(snapX, Assert.Single(thrownAt), 0.02f);
        Assert.Equal((row, 1), (game.ActiveStack!.rowIndex, game.ActiveStack.columnIndex));
    }

    [Theory]
    [InlineData(4, 5f, 1.5f, 3)]
    [InlineData(4, -5f, -1.5f, 0)]
    [InlineData(5, 5f, 2f, 4)]
    [InlineData(5, 0.7f, 1f, 3)]
    public void A_dragged_stack_stays_within_the_border_and_lands_in_the_row_under_it(int rows, float fingerX, float stackX, int row)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(rows == 4 ? FourRows : FiveRows));
        var thrownAt = RecordThrows(game);

        game.Press(game.ActiveStack!.Transform.Position.X);
        game.DragTo(fingerX, 60);
        // Read while the finger is still down, because the release snaps the stack to a row
        // centre.
        var heldAt = game.ActiveStack.Transform.Position.X;
        game.Release();
        game.StepUntilLanded();

        Assert.InRange(heldAt, -game.Input.borderValue, game.Input.borderValue);
        Assert.Equal(stackX, Assert.Single(thrownAt), 0.02f);
        Assert.Equal(row, game.ActiveStack.rowIndex);
    }

    /// <summary>
    /// The same rounding applies to the finger: 0.9 + 2 = 2.9 gives row 3, and -1.1 + 2 = 0.9 gives
    /// row 1.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 3)]
    [InlineData(-1.1f, 1)]
    public void A_tap_throws_into_the_row_under_the_finger(float fingerX, int row)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(FiveRows));

        game.Tap(fingerX);
        game.StepUntilLanded();

        Assert.Equal(row, game.ActiveStack!.rowIndex);
    }

    // Where the stack stood when it was thrown: the snap position.
    private static List<float> RecordThrows(FlowFixture game)
    {
        var thrownAt = new List<float>();
        // The handler runs later, during the throw, so the returned list is empty at first and
        // callers must subscribe before throwing.
        EventManager.instance!.OnThrowingEvent += _ => thrownAt.Add(game.ActiveStack!.Transform.Position.X);
        return thrownAt;
    }
}
