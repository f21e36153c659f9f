using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Fixtures;
using static Fernhollow.Game.Tests.Boosters.BoosterGame;

namespace Fernhollow.Game.Tests.Boosters;

public class RowBoosterTests
{
    // What a square emptied by the booster is refilled with ("-" in the cases).
    private const string Refill = "P1";

    public static TheoryData<int, string[], string, string, string> Rows => new()
    {
        // Red 4 on Blue 7, then Green 9: the destroyer fills and collects all three groups, the boxes beside the first
        // pile are hit once per group, the one beside the second once.
        { Destroyer, [". X5 X5 .", ". R4+B7 G9 .", ". X5 . X5"], "R B G", "0,1=3 2,1=3 0,2=4 2,3=5", "1,1=- 1,2=-" },

        // The rocket tops up and collects only the top groups: Blue 7 stays, every box beside a collection is hit once.
        { Rocket, [". X5 X5 .", ". R4+B7 G9 .", ". X5 . X5"], "R G", "0,1=4 2,1=4 0,2=4 2,3=5", "1,1=B7 1,2=-" },

        // A box in the row is skipped, only hit as the neighbour of the collected pile behind it.
        { Destroyer, [". R3 .", ". X5 G9", ". B2 ."], "G", "1,1=4", "1,2=-" },

        // A pile of more than ten is filled up to the next whole ten, so nothing is left behind.
        { Destroyer, [". R3 .", ". G12 .", ". B2 ."], "G G", "", "" },
        { Rocket, [". R3 .", ". G12+B4 .", ". B2 ."], "G G", "", "1,1=B4" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowBooster_FillsAndCollectsThePilesOfItsRow(int booster, string[] rows, string collected, string obstacles, string cells)
    {
        var game = Start(rows, "Y1");
        game.Composer.RefillPile = Refill;
        var goals = CountGoals(ItemType.Red, ItemType.Blue, ItemType.Green);
        var moves = game.Moves;
        var before = Booster(booster).Count;

        Bar.Press(booster);
        game.Host.Step(2);
        Assert.True(Booster(booster).IsArmed);
        ThrowIntoRow(game, 1);

        Assert.Equal(collected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), goals.Arrived.Where(g => g != ItemType.Box).Select(Letter).Order());
        foreach (var (r, c, expected) in Squares(obstacles))
            Assert.Equal(int.Parse(expected), game.Cell(r, c)!.ObstacleStackUpController!.value);
        foreach (var (r, c, expected) in Squares(cells))
            Assert.Equal(expected == "-" ? Refill : expected, Pile(game.Cell(r, c)));
        Assert.Equal(moves, game.Moves);
        Assert.Equal(before - 1, Booster(booster).Count);
        Assert.False(Bar.HasAnyProcess());
        Assert.Equal(States.Idle, game.State);
        Assert.True(game.IsWaitingForPlayer);
    }

    [Theory]
    [InlineData(Destroyer)]
    [InlineData(Rocket)]
    public void ALiftInTheRow_SetsItsFlowerFree(int booster)
    {
        var game = Start([". R3 .", ". L:R4 .", ". B2 ."], "Y1", new Options { Goals = [(ItemType.SunBlossom, 3)] });
        var goals = CountGoals(ItemType.Red, ItemType.SunBlossom);
        var lift = (LiftStackUpController)game.Cell(1, 1)!.LiftStackUpController!;

        Bar.Press(booster);
        game.Host.Step(2);
        ThrowIntoRow(game, 1);

        Assert.True(lift.IsReleased);
        Assert.Equal(1, goals.Arrived.Count(g => g == ItemType.SunBlossom));
        Assert.Equal(1, goals.Arrived.Count(g => g == ItemType.Red));
    }

    [Theory]
    [InlineData(Destroyer)]
    [InlineData(Rocket)]
    public void ARowWithoutPiles_TakesTheBoosterAndNothingElse(int booster)
    {
        var game = Start([". R3 .", ". . .", ". B2 ."], "Y1");
        var goals = CountGoals(ItemType.Red, ItemType.Blue);
        var moves = game.Moves;

        Bar.Press(booster);
        game.Host.Step(2);
        ThrowIntoRow(game, 1);

        Assert.Empty(goals.Arrived);
        Assert.Equal("R3", Pile(game.Cell(0, 1)));
        Assert.Equal("B2", Pile(game.Cell(2, 1)));
        Assert.Equal(moves, game.Moves);
        Assert.DoesNotContain(game.Grid.GetElements<MultiObjectController>(), c => c.entityType == EntityType.PowerUp);
    }

    private static string? Pile(MultiObjectController? cell) =>
        cell is null || cell.ObjectStackUpControllerStack.Count == 0
            ? null
            : string.Join('+', cell.ObjectStackUpControllerStack.Select(g => Letter(g.ItemType) + g.stackedItems.Count));

    private static string Letter(ItemType type) => type switch
    {
        ItemType.Red => "R", ItemType.Blue => "B", ItemType.Green => "G", ItemType.Yellow => "Y", ItemType.Cyan => "C", ItemType.Pink => "P",
        ItemType.SunBlossom => "S", _ => type.ToString(),
    };

    private static IEnumerable<(int Row, int Column, string Value)> Squares(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t =>
        {
            var (at, value) = (t.Split('=')[0], t.Split('=')[1]);
            return (int.Parse(at.Split(',')[0]), int.Parse(at.Split(',')[1]), value);
        });

    private static RecordingGoals CountGoals(params ItemType[] kinds)
    {
        var goals = new RecordingGoals();
        goals.Kinds.UnionWith(kinds);
        GoalTargets.Current = goals;
        return goals;
    }
}
