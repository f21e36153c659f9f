/*
 * Checks box obstacles on a test board: how their layers are stacked, how each hit knocks one off
 * towards the box goal, and what is left after the last. ObstacleBoard places the cell,
 * ExecuteObstacleAction on its stack controller plays one hit, and Finish or stepping the host
 * lets the flights end. A layer is recorded in InFlight when it is hit and in Arrived when it
 * lands, so it matters whether an assertion stands before or after the flights.
 */
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Obstacles;

public class BoxObstacleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void ABoxOfNLayers_StacksThemOneBoxHeightApart_OnTheCell(int layers)
    {
        var board = new ObstacleBoard();
        var cell = board.Obstacle(1, 2, ObstaclesType.Box, layers);
        board.Host.Advance(1f);

        var box = Assert.IsType<ObstacleBoxStackUpController>(cell.ObstacleStackUpController);
        Assert.Equal((EntityType.Obstacle, ObstaclesType.Box, ItemType.Box), (cell.entityType, box.obstaclesType, box.ItemType));
        Assert.Equal(layers, box.value);
        // The stack enumerates from the top layer down, so reversing it puts the bottom layer at
        // heights[0] and makes each later difference positive.
        var heights = box.stackedItems.Reverse().Select(p => p.Transform.Position.Y).ToArray();
        Assert.Equal(layers, heights.Length);
        Assert.Equal(GlobalVariables.ObjectHeight * 1.5f, heights[0], 3);
        for (var i = 1; i < heights.Length; i++)
            Assert.Equal(GlobalVariables.BoxObstacleHeight, heights[i] - heights[i - 1], 3);
        // Each piece carries the layer count of the whole box, not its own position: in a box of
        // three, all three pieces report 3.
        Assert.All(box.stackedItems, p => Assert.Equal(layers, p.GetValue()));
    }

    /// <summary>
    /// The layers left are layers minus hits, and the cell stays while that is above zero: 3 layers
    /// and 2 hits leave 1, a third hit leaves 0 and empties the cell.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, false)] // a single layer: one hit clears the cell
    [InlineData(3, 1, 2, true)]
    [InlineData(3, 2, 1, true)]
    [InlineData(3, 3, 0, false)] // three layers need three hits and feed the goal three times
    public void EachHit_KnocksOneLayerToTheBoxGoal_AndTheLastEmptiesTheCell(int layers, int hits, int left, bool cellStays)
    {
        var board = new ObstacleBoard();
        board.Goals.Kinds.Add(ItemType.Box);
        var cell = board.Obstacle(0, 0, ObstaclesType.Box, layers);
        var box = (ObstacleBoxStackUpController)cell.ObstacleStackUpController!;

        for (var i = 0; i < hits; i++)
            box.ExecuteObstacleAction();

        // Each layer counts on the logical counter the moment it is knocked off, and on the display only when it lands.
        Assert.Equal(hits, board.Goals.InFlight.Count(g => g == ItemType.Box));
        Assert.Empty(board.Goals.Arrived);
        Assert.Equal(left, box.value);
        // The last hit takes the cell out of the grid and returns it to its pool at once, while
        // the knocked-off layers are still flying.
        Assert.Equal(cellStays, ReferenceEquals(board.Grid.Matrix[0, 0], cell));
        Assert.Equal(cellStays ? EntityType.Obstacle : EntityType.Empty, cell.entityType);
        Assert.Equal(cellStays ? 1 : 0, ObstacleBoard.Pools.MultiOjectControllerPool.CountActive);

        board.Finish();

        Assert.Equal(hits, board.Goals.Arrived.Count(g => g == ItemType.Box));
        // Pieces and the stack controller are counted only after Finish, because a knocked-off
        // layer is still in use until it lands.
        Assert.Equal(left, ObstacleBoard.Pools.ObstacleBoxBaseObjectControllerPool.CountActive);
        Assert.Equal(cellStays ? 1 : 0, ObstacleBoard.Pools.ObstacleBoxStackUpControllerPool.CountActive);
    }

    [Fact]
    public void AClearedBox_IsGoneForGood_FurtherHitsCountNothing()
    {
        var board = new ObstacleBoard();
        var logs = new MemoryLogSink();
        // Added before the hits, so a warning raised by the extra hit would be caught.
        board.Host.Services.LogSinks.Add(logs);
        var cell = board.Obstacle(2, 3, ObstaclesType.Box, 1);
        var box = (ObstacleBoxStackUpController)cell.ObstacleStackUpController!;

        box.ExecuteObstacleAction();
        // The box is still held here after its cell was cleared; this second hit must add no goal
        // count.
        box.ExecuteObstacleAction();
        board.Finish();

        Assert.Single(board.Goals.InFlight);
        Assert.Single(board.Goals.Arrived);
        Assert.Null(cell.ObstacleStackUpController);
        Assert.Equal(ObstaclesType.None, cell.obstacleType);
        // The link is cut on one side only: the cell drops its controller, but the box still
        // points to its former cell.
        Assert.Same(cell, box.parentMultiObjectController);
        Assert.Empty(logs.At(LogLevel.Warning));
    }

    [Fact]
    public void AKnockedOffLayer_FliesToTheGoalIcon_ShrinkingToNothing()
    {
        var board = new ObstacleBoard();
        var cell = board.Obstacle(1, 1, ObstaclesType.Box, 2);
        var box = (ObstacleBoxStackUpController)cell.ObstacleStackUpController!;
        var top = box.stackedItems.Peek();

        box.ExecuteObstacleAction();
        board.Host.Advance(0.25f);
        var halfway = top.Transform.LossyScale.X;
        board.Host.StepUntil(() => board.Goals.Arrived.Count == 1, 200);

        // A quarter of a second is mid-flight, so the piece must be neither full size nor already
        // gone.
        Assert.InRange(halfway, 0.05f, 0.95f);
        Assert.False(top.GameObject.ActiveSelf);
        Assert.Single(box.stackedItems);
    }
}
