/*
 * Plays real throws and merges to see what they do to obstacles and lifts nearby. Game builds a
 * level with the real merge sequence and a known first stack, and ThrowIntoRow sends the stack in
 * hand down a row and waits until the board is quiet again. The results are then read from the
 * cells, or from the recording goals that CountGoals installs.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Obstacles;

public class MergeObstacleTests
{
    /// <summary>
    /// The thrown R1 lands on (1,0) and joins the Reds of row 1. With "R4 R2 R2" the sum is 1 + 4 +
    /// 2 + 2 = 9, one short of a collection.
    /// </summary>
    [Theory]
    [InlineData("R4 R3 R2", "0,1 2,1 0,2 0,3")] // 1 + 4 + 3 + 2 = 10: every box beside a cell the blocks leave or where they are collected, once
    [InlineData("R4 R2 R2", "")] // 9 blocks: nothing is hit
    [InlineData("R9 . .", "0,1 2,1")] // the collection alone: the landing cell has no obstacle beside it
    public void MergesOfTenOrMore_HitTheBoxesBesideTheirPath(string row1, string hit)
    {
        var game = Game([". X5 X5 X5", ". " + row1, ". X5 . ."], "R1");

        ThrowIntoRow(game, 1);

        var expected = hit.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // Boxes start at five, so exactly 4 also proves a single hit; a box struck twice would
        // stand at 3.
        foreach (var (r, c) in new[] { (0, 1), (0, 2), (0, 3), (2, 1) })
            Assert.Equal(expected.Contains($"{r},{c}") ? 4 : 5, game.Cell(r, c)!.ObstacleStackUpController!.value);
    }

    [Fact]
    public void APileUnderIce_TakesNoPartInMerges_UntilTheFourthHit()
    {
        var game = Game([". I:R5 .", ". R4 ."], "R1");
        var ice = game.Cell(0, 1)!;
        // Queued before the first throw so that the second throw is a Red block too.
        game.Composer.Queue("R1");

        // 1 + 4 = 5 Reds gather on (1,1), beside the covered 5. Had the ice pile joined, there
        // would have been ten.
        ThrowIntoRow(game, 1);

        Assert.Equal(5, ice.GetTopFromObjectStackUpControllerStack()!.value);
        Assert.Equal(EntityType.Obstacle, ice.entityType);
        Assert.Equal(5, game.Cell(1, 1)!.GetTopFromObjectStackUpControllerStack()!.value);

        // A hit strikes the neighbours of the given square and not the square itself, so the one
        // to the left of the ice is passed.
        for (var i = 0; i < 4; i++)
            Fernhollow.Game.Board.Lifecycle.GridManager.instance!.InteractObstacles(ice.rowIndex, ice.columnIndex - 1);
        game.StepUntilWaiting();
        ThrowIntoRow(game, 1);

        // The freed pile joined the chain: 1 + 5 + 5 blocks made a ten that flew, and the last one was given away.
        Assert.DoesNotContain(game.Grid.GetElements<MultiObjectController>(), c => c.GetTopFromObjectStackUpControllerStack()?.ItemType == ItemType.Red);
    }

    [Theory]
    [InlineData(7, 2, false)] // 9 blocks under the flower: it rides up and stays
    [InlineData(7, 3, true)] // 10 blocks will be collected: the flower flies to its goal
    public void AMergeIntoALiftPile_RaisesOrReleasesTheFlower(int pile, int thrown, bool released)
    {
        var game = Game([$". L:R{pile} ."], $"R{thrown}", (ItemType.SunBlossom, 3));
        var goals = CountGoals(ItemType.SunBlossom, ItemType.Rainbow);
        var lift = (LiftStackUpController)game.Cell(0, 1)!.LiftStackUpController!;
        var height = lift.Transform.Position.Y;

        ThrowIntoRow(game, 0);

        Assert.Equal(released, lift.IsReleased);
        // Rainbow arrivals are recorded as well, so only the SunBlossom ones are counted.
        Assert.Equal(released ? 1 : 0, goals.Arrived.Count(g => g == ItemType.SunBlossom));
        if (!released)
            Assert.Equal(height + (thrown * GlobalVariables.ObjectHeight), lift.Transform.Position.Y, 3);
    }

    private static FlowFixture Game(string[] rows, string firstStack, params (ItemType, int)[] goals)
    {
        var game = FlowFixture.Build(ObstacleLevel.Parse(rows, goals), new FlowFixtureSetup { RealMergeSequence = true });
        // The stack must be queued before the game is stepped to its waiting state, or the first
        // one in hand would not be the chosen one.
        game.Composer.Queue(firstStack);
        game.StepUntilWaiting();
        return game;
    }

    private static RecordingGoals CountGoals(params ItemType[] kinds)
    {
        var goals = new RecordingGoals();
        goals.Kinds.UnionWith(kinds);
        GoalTargets.Current = goals;
        return goals;
    }

    private static void ThrowIntoRow(FlowFixture game, int row)
    {
        // Rows lie side by side along X, so the X of any square in the row aims the throw.
        game.Input.SimulationInjection(game.Grid.GetWorldPosition(row, 0).X);
        game.StepUntilLanded();
        game.StepUntilWaiting();
        // The extra second lets goal flights land, which may still be under way when the board is
        // already waiting.
        game.Host.Advance(1f);
    }
}
