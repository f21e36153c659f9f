using Fernhollow.Game.Board;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using static Fernhollow.Game.Tests.Boosters.BoosterGame;

namespace Fernhollow.Game.Tests.Boosters;

public class SwapperAndShufflerTests
{
    public static TheoryData<string[], ItemType, string> Swaps => new()
    {
        // The goal with the most remaining decides; its smallest front group is topped up to ten.
        { ["G2 R5", "B3 R2", "Y4 G2", "R4 Y1", "B6 G3"], ItemType.Blue, "B7" },

        // Never fewer than five blocks.
        { ["B8 R2", "G2 Y3"], ItemType.Blue, "B5" },

        // No goal colour at the front or beside it and every front group at 9: the colour stays red, five blocks.
        { ["R9 G2", "G9 R2", "Y9 G3"], ItemType.Blue, "R5" },

        // The same with no red anywhere: a colour the board shows instead of a useless red stack.
        { ["G9 Y2", "Y9 G2"], ItemType.Blue, "G5" },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void TheSwapper_DealsTheColourThatCompletesATenAtTheFront(string[] rows, ItemType goal, string expected)
    {
        var game = Start(rows, "Y1", new Options { Goals = [(goal, 20)] });
        var old = game.ActiveStack!;
        var moves = game.Moves;

        Bar.Press(Swapper);
        game.StepUntilWaiting();

        Assert.NotSame(old, game.ActiveStack);
        Assert.Equal(expected, Pile(game.ActiveStack!));
        Assert.Equal(moves, game.Moves);
        Assert.Equal(1, Booster(Swapper).Count);
        Assert.Equal(States.Idle, game.State);
    }

    [Fact]
    public void AThrownSwappedStack_CostsNoMove_AndALaterUseTakesAnotherFrontColour()
    {
        var game = Start([". R3 G5", ". R4 B2", ". G2 Y3"], "Y1", new Options { Goals = [(ItemType.Red, 30)] });
        var moves = game.Moves;

        Bar.Press(Swapper);
        game.StepUntilWaiting();
        Assert.Equal("R7", Pile(game.ActiveStack!));
        Bar.Press(Swapper);
        game.StepUntilWaiting();

        // Fronts Red 3, Red 4, Green 2, last choice Red: green, topped up to ten.
        Assert.Equal("G8", Pile(game.ActiveStack!));
        ThrowIntoRow(game, 2);
        Assert.Equal(moves, game.Moves);
        Assert.Equal(0, Booster(Swapper).Count);
    }

    [Fact]
    public void TheShuffler_KeepsObstaclesInPlace_LinesUpThreeOfTheCenterColour_AndKeepsTheCenterStack()
    {
        string[] rows = [". R3 X5 B2 R2", ". I:B3 R4 # G3", ". B4 R2 G1 .", ". R5 G2 B1 Y4"];
        var game = Start(rows, "R1");
        var fixedCells = new[] { (0, 2), (1, 1), (1, 3) }.Select(p => (p, game.Cell(p.Item1, p.Item2)!)).ToList();
        var movable = game.Grid.GetElements<MultiObjectController>().Where(c => c.entityType == EntityType.Standard).ToList();
        var reds = movable.Where(c => c.GetTopFromObjectStackUpControllerStack()!.ItemType == ItemType.Red).ToList();
        var piles = movable.Select(Pile).Order().ToList();
        var center = game.ActiveStack!;
        var moves = game.Moves;

        Bar.Press(Shuffler);
        Assert.Equal(States.PowerupEnabled, game.State);
        game.StepUntilWaiting();

        foreach (var ((r, c), cell) in fixedCells)
            Assert.Same(cell, game.Cell(r, c));
        Assert.All(movable, c => Assert.True(c.columnIndex >= 1, "a shuffled pile landed in column 0"));
        Assert.All(movable, c => Assert.Same(c, game.Cell(c.rowIndex, c.columnIndex)));
        Assert.Equal(piles, movable.Select(Pile).Order());

        // The first three reds in row order line up in one row on its first free squares from column 1.
        var cluster = reds.Take(3).ToList();
        var row = cluster[0].rowIndex;
        var freeColumns = Enumerable.Range(1, 4).Where(c => !fixedCells.Any(f => f.p == (row, c))).Take(3);
        Assert.Equal(freeColumns, cluster.Select(c => c.columnIndex));
        Assert.All(cluster, c => Assert.Equal(row, c.rowIndex));

        Assert.Same(center, game.ActiveStack);
        Assert.Equal(moves, game.Moves);
        Assert.Equal(1, Booster(Shuffler).Count);
        Assert.False(Bar.isUsedShuffler);
        game.AssertCellsStandOnTheirSquares();
    }

    private static string Pile(MultiObjectController cell) =>
        string.Join('+', cell.ObjectStackUpControllerStack.Select(g => g.ItemType.ToString()[0] + g.stackedItems.Count.ToString()));
}
