/*
 * Tests obstacles as part of a whole board: how a level sets them up, which ones a hit reaches,
 * and what happens to them when lines close, refill or leave. Games start from the short level
 * text of ObstacleLevel.Parse, hits go through GridManager.InteractObstacles, and GridControl
 * starts the board's moves. After GridControl a test has to step until the game waits before it
 * reads the grid, and Row gives a row back as text to compare.
 */
using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Obstacles;

public class ObstacleBoardTests
{
    // A Red pile in the middle, boxes of five around it, a hole on its right and grass below it.
    private static readonly string[] Ring = ["X5 X5 X5", "X5 R1 #", "X5 ~ X5"];

    [Fact]
    public void ABoardBuiltFromALevel_StandsItsObstaclesAndLifts()
    {
        var game = FlowFixture.Start(ObstacleLevel.Parse(["R2 X3 I:B4+G2 .", ". ~ L:Y3 #"]));

        var box = Assert.IsType<ObstacleBoxStackUpController>(game.Cell(0, 1)!.ObstacleStackUpController);
        // A box has one stacked piece for each of its lives.
        Assert.Equal((3, 3), (box.value, box.stackedItems.Count));
        var ice = game.Cell(0, 2)!;
        Assert.Equal((EntityType.Obstacle, ObstaclesType.Ice), (ice.entityType, ice.obstacleType));
        Assert.All(ice.ObjectStackUpControllerStack, g => Assert.Equal(new Vector3(0.9f), g.Transform.LocalScale));
        Assert.False(ice.stackedCountLabel?.IsShown ?? false);
        // 4 + 2 = 6 covered blocks at 0.8 each.
        Assert.Equal(4.8f, ((IceObjectController)ice.ObstacleStackUpController!.stackedItems.Peek()).scaler.LocalScale.Y, 3);
        Assert.Equal(6, Assert.IsType<ObstacleGrassStackUpController>(game.Cell(1, 1)!.ObstacleStackUpController).value);
        var lift = game.Cell(1, 2)!;
        Assert.Equal(EntityType.Lift, lift.entityType);
        Assert.NotNull(Assert.IsType<LiftStackUpController>(lift.LiftStackUpController).liftObjectController);
        var hole = game.Cell(1, 3)!;
        Assert.Equal((EntityType.Obstacle, ObstaclesType.Empty), (hole.entityType, hole.obstacleType));
        // A hole is an obstacle by kind only; without a controller it has no lives that a hit
        // could take.
        Assert.Null(hole.ObstacleStackUpController);
    }

    [Theory]
    [InlineData(1, 1, "0,1 1,0 2,1")] // every orthogonal obstacle but the hole
    [InlineData(0, 0, "0,1 1,0")] // a corner has two neighbours; the square itself is never hit
    [InlineData(0, 1, "0,0 0,2")] // an edge: the pile below is no obstacle
    [InlineData(2, 2, "2,1")] // the hole above is skipped
    [InlineData(1, 2, "0,2 2,2")] // hits around a hole; the hole itself stays
    public void AHit_TakesOneLifeFromEachOrthogonalObstacle(int row, int column, string hit)
    {
        var game = FlowFixture.Start(ObstacleLevel.Parse(Ring));

        GridManager.instance!.InteractObstacles(row, column);

        var expected = hit.Split(' ').ToHashSet();
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                // Passes over the pile and the hole, which have no obstacle controller.
                if (game.Cell(r, c)?.ObstacleStackUpController is not { } obstacle)
                    continue;
                // Grass starts at 6 and the boxes of this board at 5. Obstacles outside the
                // expected set are compared with their full value, so a stray hit fails the test
                // too.
                var full = obstacle is ObstacleGrassStackUpController ? 6 : 5;
                Assert.Equal(expected.Contains($"{r},{c}") ? full - 1 : full, obstacle.value);
            }
        }

        Assert.Equal((EntityType.Obstacle, ObstaclesType.Empty), (game.Cell(1, 2)!.entityType, game.Cell(1, 2)!.obstacleType));
    }

    [Fact]
    public void ClearedObstacles_LeaveTheBoard_AndFreedIceJoinsTheRows()
    {
        var game = FlowFixture.Start(ObstacleLevel.Parse(["I:R3 X1", "B2 ."]));
        var ice = game.Cell(0, 0)!;
        // Row 0 holds only ice and a box, so it counts as disconnected although its squares are
        // taken.
        Assert.Equal([0], game.Grid.GetDisconnectedRows());

        // The box above (1,1) has a single life and goes at once. The four hits from (1,0) then
        // reach the ice above that square.
        GridManager.instance!.InteractObstacles(1, 1);
        for (var i = 0; i < 4; i++)
            GridManager.instance.InteractObstacles(1, 0);

        Assert.Null(game.Cell(0, 1));
        // Freed ice keeps its cell object while the cleared box leaves an empty square, so
        // references to the cell stay good.
        Assert.Same(ice, game.Cell(0, 0));
        Assert.True(GridExtensions.IsMovable(ice));
        Assert.Empty(game.Grid.GetDisconnectedRows());
        Assert.Equal("R3 .", game.Row(0));
    }

    [Fact]
    public void ObstaclesStayPut_WhileTheBoardMovesAwayAndRefills()
    {
        // The far column is empty, so the piles have room to move one place away from the player.
        var game = FlowFixture.Start(ObstacleLevel.Parse(["R2 X2 B3 G1 .", "Y2 I:B3 ~ C2 .", ". . . . .", ". . . . ."]));
        var obstacles = new[] { game.Cell(0, 1)!, game.Cell(1, 1)!, game.Cell(1, 2)! };
        var places = obstacles.Select(o => o.Transform.Position).ToArray();

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();

        // Piles skip the squares held by obstacles: R2 goes from column 0 over the box to column
        // 2, and Y2 passes both ice and grass to reach column 3.
        Assert.Equal(". X R2 B3 G1", game.Row(0));
        Assert.Equal(". I:B3 ~ Y2 C2", game.Row(1));
        Assert.Same(obstacles[0], game.Cell(0, 1));
        Assert.Same(obstacles[1], game.Cell(1, 1));
        Assert.Same(obstacles[2], game.Cell(1, 2));
        Assert.Equal(places, obstacles.Select(o => o.Transform.Position).ToArray());
        // Being passed over costs no lives: box 2, ice 4 and grass 6 are as they began.
        Assert.Equal((2, 4, 6), (obstacles[0].ObstacleStackUpController!.value, obstacles[1].ObstacleStackUpController!.value, obstacles[2].ObstacleStackUpController!.value));

        // The emptied rows were refilled around nothing but their own squares.
        Assert.Equal(". C2 C2 C2 C2", game.Row(2));
        Assert.Equal(". C2 C2 C2 C2", game.Row(3));
    }

    [Fact]
    public void ClosingAnEmptyLine_CellsHopOverObstaclesTowardThePlayer_AndTheObstaclesStay()
    {
        var game = FlowFixture.Start(ObstacleLevel.Parse([". . X2 B2", ". . Y1 G2", ". . ~ Y2"]));
        var box = game.Cell(0, 2)!;
        var grass = game.Cell(2, 2)!;
        // Column 0 is empty as well but is not reported; only the gap in column 1 is to be closed.
        Assert.Equal([1], game.Grid.GetDisconnectedColumns());

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();

        // B2 jumps the box from column 3 to 1, while in row 1, with no obstacle, Y1 and G2 each
        // move one column. The far column left behind is refilled with C2.
        Assert.Equal(". B2 X C2", game.Row(0));
        Assert.Equal(". Y1 G2 C2", game.Row(1));
        Assert.Equal(". Y2 ~ C2", game.Row(2));
        Assert.Same(box, game.Cell(0, 2));
        Assert.Same(grass, game.Cell(2, 2));
        Assert.Empty(game.Grid.GetDisconnectedColumns());
    }

    [Fact]
    public void ObstaclesOnTheFarLine_LeaveWithIt_AndGoBackToTheirPools()
    {
        // Here the far column is full of obstacles, so nothing can move away until that column
        // leaves the board.
        var game = FlowFixture.Start(ObstacleLevel.Parse(["R2 B1 X3", ". . ~", ". . I:G4"]));

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();
        // Gives the leaving cells time to be put away before the pools are counted.
        game.Host.Advance(1f);

        var pools = ObjectPoolingManager.Instance!;
        // Controllers and their pieces have separate pools, so both sets are checked; a piece left
        // behind would not show in the controller counts.
        Assert.All(
            new[] { pools.ObstacleBoxStackUpControllerPool, pools.ObstacleGrassStackUpControllerPool, pools.ObstacleIceStackUpControllerPool },
            pool => Assert.Equal(0, pool.CountActive));
        Assert.All(
            new[] { pools.ObstacleBoxBaseObjectControllerPool, pools.ObstacleGrassBaseObjectControllerPool, pools.ObstacleIceBaseObjectControllerPool },
            pool => Assert.Equal(0, pool.CountActive));
        Assert.DoesNotContain(game.Grid.GetElements<MultiObjectController>(), c => c.entityType == EntityType.Obstacle);
        Assert.Equal(". R2 B1", game.Row(0));
    }
}
