/*
 * Checks that grass loses two of its twelve tufts with each hit, clears its cell on the sixth, and
 * comes back whole when its pooled piece is used again. The tests place grass on an ObstacleBoard,
 * hit it through ExecuteObstacleAction, and advance the host before they look at the pools.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Tests.Obstacles;

public class GrassObstacleTests
{
    [Theory]
    [InlineData(1, 10, true)]
    [InlineData(3, 6, true)]
    [InlineData(5, 2, true)]
    [InlineData(6, 0, false)] // the sixth hit takes the last two tufts and the cell with them
    public void EachHit_ThinsTwoTufts_AndTheSixthClearsTheCell(int hits, int tuftsLeft, bool cellStays)
    {
        var board = new ObstacleBoard();
        var cell = board.Obstacle(1, 3, ObstaclesType.Grass);
        var grass = Assert.IsType<ObstacleGrassStackUpController>(cell.ObstacleStackUpController);
        var piece = (GrassObjectController)grass.stackedItems.Peek();
        Assert.Equal(6, grass.value);

        for (var i = 0; i < hits; i++)
            grass.ExecuteObstacleAction();

        // Tufts leave the list at the hit itself, before any time passes: 3 hits leave 12 - 6 = 6
        // tufts and a value of 3.
        Assert.Equal(tuftsLeft, piece.grassHandler.grasses.Count);
        Assert.Equal(6 - hits, grass.value);
        Assert.Equal(cellStays, ReferenceEquals(board.Grid.Matrix[1, 3], cell));
        Assert.Equal(cellStays ? EntityType.Obstacle : EntityType.Empty, cell.entityType);

        // The pool counts are read only after this wait, which gives the cleared grass time to be
        // handed back.
        board.Host.Advance(0.6f);
        Assert.Equal(cellStays ? 1 : 0, ObstacleBoard.Pools.ObstacleGrassStackUpControllerPool.CountActive);
        Assert.Equal(cellStays ? 1 : 0, ObstacleBoard.Pools.ObstacleGrassBaseObjectControllerPool.CountActive);
        Assert.Equal(cellStays ? 1 : 0, ObstacleBoard.Pools.MultiOjectControllerPool.CountActive);
    }

    [Fact]
    public void GrassTakenAgainFromItsPool_HasAllTwelveTufts()
    {
        var board = new ObstacleBoard();
        var cell = board.Obstacle(0, 0, ObstaclesType.Grass);
        var grass = (ObstacleGrassStackUpController)cell.ObstacleStackUpController!;
        for (var i = 0; i < 6; i++)
            grass.ExecuteObstacleAction();
        board.Host.Advance(0.6f);

        var again = board.Obstacle(2, 1, ObstaclesType.Grass);
        var piece = (GrassObjectController)again.ObstacleStackUpController!.stackedItems.Peek();

        // One piece created for two placements shows that the second is the first one reused, so
        // the checks below are about its reset.
        Assert.Equal(1, ObstacleBoard.Pools.ObstacleGrassBaseObjectControllerPool.CountCreated);
        Assert.Equal(GrassObjectController.TuftCount, piece.grassHandler.grasses.Count);
        // A full count is not enough: a tuft still hidden or shrunk from the earlier hits would
        // fail here.
        Assert.All(piece.grassHandler.grasses, t => Assert.True(t.GameObject.ActiveSelf && t.LocalScale.X > 0.99f));
        Assert.True(piece.GameObject.ActiveInHierarchy);
    }
}
