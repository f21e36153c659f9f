using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Cells;

public class CollectionTests
{
    [Theory]
    [InlineData(25, true, false, false, 5, 2)] // two tens fly to the Red goal, five stay
    [InlineData(9, true, false, false, 9, 0)] // below ten nothing is collected
    [InlineData(20, false, false, false, 0, 0)] // no goal of that colour: both tens vanish
    [InlineData(12, true, true, false, 2, 0)] // the goal is already met: the ten vanishes
    [InlineData(30, false, false, true, 0, 3)] // a rainbow goal takes every colour
    public void WholeTensLeaveTheGroup_AndFlyOnlyToAnOpenGoal(int blocks, bool redGoal, bool redComplete, bool rainbowGoal, int left, int flights)
    {
        var scene = new BoardScene();
        if (redGoal)
            scene.Goals.Kinds.Add(ItemType.Red);
        if (redComplete)
            scene.Goals.Completed.Add(ItemType.Red);
        if (rainbowGoal)
            scene.Goals.Kinds.Add(ItemType.Rainbow);
        var cell = scene.BuildCell(1, 1, (ItemType.Red, blocks));
        var group = cell.GetTopFromObjectStackUpControllerStack()!;

        var collecting = group.StartRoutine(group.RemoveTenByTenAndMoveToGoal(10f, 0.1f, 0.1f, 0.5f));
        Assert.True(scene.Host.StepUntil(() => collecting.IsDone, 2_000));

        Assert.Equal(left, group.stackedItems.Count);
        Assert.Equal(left, group.value);
        Assert.Equal(0, group.isWaitingTenItemsCount);
        Assert.Equal(flights, scene.Goals.InFlight.Count);
        Assert.Equal(flights, scene.Goals.Arrived.Count);
        Assert.All(scene.Goals.Arrived, goal => Assert.Equal(rainbowGoal ? ItemType.Rainbow : ItemType.Red, goal));
        Assert.Equal(left, BoardScene.Pools.StandardBaseObjectControllerPool.CountActive);
    }
}
