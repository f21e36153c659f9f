/*
 * Checks the life of an ice obstacle: it is fitted to the pile it covers, loses a crack with a
 * hit, gives the pile back on the fourth and returns to its pool for reuse. Each test builds its
 * own ObstacleBoard, whose Obstacle method hands back a finished cell, and then hits the ice
 * directly through ExecuteObstacleAction. Time passes only when the board's host is advanced, so
 * asserts placed before an Advance see the state straight after the hit.
 */
using System.Numerics;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Tests.Obstacles;

public class IceObstacleTests
{
    /// <summary>
    /// The stretch is 0.8 for each block, summed over the groups: 5 + 4 = 9 blocks give 7.2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12 }, 9.6f)]
    [InlineData(new[] { 3 }, 2.4f)]
    [InlineData(new[] { 5, 4 }, 7.2f)] // every group of the pile counts
    public void TheIce_StretchesItsScalerToThePileUnderIt(int[] groups, float stretch)
    {
        var board = new ObstacleBoard();
        var colours = new[] { ItemType.Red, ItemType.Blue };
        var cell = board.Obstacle(1, 1, ObstaclesType.Ice, 0, groups.Select((count, i) => (colours[i], count)).ToArray());

        var ice = Assert.IsType<ObstacleIceStackUpController>(cell.ObstacleStackUpController);
        var piece = Assert.IsType<IceObjectController>(Assert.Single(ice.stackedItems));
        Assert.Equal(stretch, piece.scaler.LocalScale.Y, 3);
        Assert.Equal(0f, ice.Transform.Position.Y);
        // The board was given a value of 0 for this obstacle, yet ice starts with its own four
        // lives.
        Assert.Equal(4, ice.value);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void BeforeTheFourthHit_ThePileStaysCovered_ShrunkAndUnlabelled(int hits, int cracksLeft)
    {
        var board = new ObstacleBoard();
        var cell = board.Obstacle(0, 1, ObstaclesType.Ice, 0, (ItemType.Green, 4), (ItemType.Red, 6));
        var ice = (ObstacleIceStackUpController)cell.ObstacleStackUpController!;

        // Cracks left are four minus the hits, so one hit leaves 3 and three hits leave 1.
        for (var i = 0; i < hits; i++)
            ice.ExecuteObstacleAction();
        board.Finish();

        Assert.Equal(EntityType.Obstacle, cell.entityType);
        Assert.Equal(ObstaclesType.Ice, cell.obstacleType);
        Assert.All(cell.ObjectStackUpControllerStack, g => Assert.Equal(new Vector3(0.9f), g.Transform.LocalScale));
        Assert.False(cell.stackedCountLabel?.IsShown ?? false);
        Assert.Equal(cracksLeft, ((IceObjectController)ice.stackedItems.Peek()).iceHandler.cracks.Count);
    }

    [Fact]
    public void TheFourthHit_GivesThePileBackToPlay_AtOnce()
    {
        var board = new ObstacleBoard();
        var cell = board.Obstacle(2, 2, ObstaclesType.Ice, 0, (ItemType.Green, 4), (ItemType.Red, 6));
        var ice = (ObstacleIceStackUpController)cell.ObstacleStackUpController!;

        for (var i = 0; i < 4; i++)
            ice.ExecuteObstacleAction();

        Assert.Equal((EntityType.Standard, ObstaclesType.None), (cell.entityType, cell.obstacleType));
        Assert.Null(cell.ObstacleStackUpController);
        Assert.Same(cell, board.Grid.Matrix[2, 2]);
        Assert.All(cell.ObjectStackUpControllerStack, g => Assert.Equal(Vector3.One, g.Transform.LocalScale));
        Assert.True(cell.stackedCountLabel!.IsShown);
        // The label shows the top group alone, the 4 Green blocks, and not the 10 blocks of the
        // whole pile.
        Assert.Equal("4", cell.stackedCountLabel.Text);
        // The cell has already let go of the ice, but the controller still counts as active while
        // it shatters.
        Assert.Equal(1, ObstacleBoard.Pools.ObstacleIceStackUpControllerPool.CountActive);

        // The broken ice shatters for half a second before it is put away with its piece.
        board.Host.Advance(0.6f);
        Assert.Equal(0, ObstacleBoard.Pools.ObstacleIceStackUpControllerPool.CountActive);
        Assert.Equal(0, ObstacleBoard.Pools.ObstacleIceBaseObjectControllerPool.CountActive);
        Assert.Equal(2, cell.StackUpGroupCount);
    }

    [Fact]
    public void IceTakenAgainFromItsPool_IsWholeAndFitsItsNewPile()
    {
        var board = new ObstacleBoard();
        var first = board.Obstacle(0, 0, ObstaclesType.Ice, 0, (ItemType.Blue, 10));
        var ice = (ObstacleIceStackUpController)first.ObstacleStackUpController!;
        for (var i = 0; i < 4; i++)
            ice.ExecuteObstacleAction();
        // The first ice must be back in its pool before the second is built, or the pool would
        // create another piece and CountCreated would be 2.
        board.Host.Advance(0.6f);

        var second = board.Obstacle(1, 0, ObstaclesType.Ice, 0, (ItemType.Pink, 2));
        var piece = (IceObjectController)second.ObstacleStackUpController!.stackedItems.Peek();

        Assert.Equal(1, ObstacleBoard.Pools.ObstacleIceBaseObjectControllerPool.CountCreated);
        // The scaler was 8 high for the first pile of 10, so 1.6 for 2 blocks shows it was fitted
        // again.
        Assert.Equal(1.6f, piece.scaler.LocalScale.Y, 3);
        Assert.Equal(4, piece.iceHandler.cracks.Count);
        Assert.All(piece.iceHandler.particles, p => Assert.False(p.GameObject.ActiveSelf));
    }
}
