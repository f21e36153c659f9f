/*
 * Checks how a group of blocks gives up its full tens: which leave, which fly to a goal and what
 * stays behind. Each test registers its goals in the recording display, builds a cell, runs the
 * collecting routine on the cell's top group and steps the host until it is done. The results are
 * then read from the group, the goal record, the block pool and the count labels in the scene.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Cells;

public class CollectionTests
{
    /// <summary>
    /// Removal and flight are separate results: with 12 blocks and a completed goal the ten still
    /// leaves the group, so 2 stay, yet nothing flies.
    /// </summary>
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
        // The stored value must match the real number of blocks, and no ten may still be marked as
        // waiting once the routine ends.
        Assert.Equal(left, group.value);
        Assert.Equal(0, group.isWaitingTenItemsCount);
        Assert.Equal(flights, scene.Goals.InFlight.Count);
        Assert.Equal(flights, scene.Goals.Arrived.Count);
        Assert.All(scene.Goals.Arrived, goal => Assert.Equal(rainbowGoal ? ItemType.Rainbow : ItemType.Red, goal));
        // This cell is the only one in the scene, so active blocks beyond those left would be
        // collected blocks that never returned to the pool.
        Assert.Equal(left, BoardScene.Pools.StandardBaseObjectControllerPool.CountActive);
    }

    [Fact]
    public void CollectedTensShowTheirCount_AndLaterTensReuseTheLabelsOfTheTensBefore()
    {
        var scene = new BoardScene();
        scene.Goals.Kinds.Add(ItemType.Red);
        var shown = new List<string>();
        for (var round = 0; round < 3; round++)
        {
            var group = scene.BuildCell(round, 1, (ItemType.Red, 20)).GetTopFromObjectStackUpControllerStack()!;
            var collecting = group.StartRoutine(group.RemoveTenByTenAndMoveToGoal(10f, 0.1f, 0.1f, 0.5f));
            // Labels are sampled inside the wait condition, since a label shown only during a
            // flight would be missed by looking after the routine has finished.
            Assert.True(scene.Host.StepUntil(() =>
            {
                shown.AddRange(BlockLabels(scene).Where(label => label.IsShown).Select(label => label.Text));
                return collecting.IsDone;
            }, 2_000));
        }

        // Six tens flew one after the other, each showing "10", on the one label the first of them made.
        Assert.Equal(6, scene.Goals.Arrived.Count);
        Assert.Equal(["10"], shown.Distinct());
        Assert.Single(BlockLabels(scene));
        Assert.Equal(1, BlockLabelPool.Count);
    }

    /// <summary>
    /// A label counts only if its parent carries a SphereObjectController, which leaves out labels
    /// parented elsewhere. Hidden ones are included, so the final check counts labels made, not
    /// just labels in view.
    /// </summary>
    private static IEnumerable<CountLabel> BlockLabels(BoardScene scene) =>
        scene.Host.Services.Scene.Objects
            .Where(o => !o.IsDestroyed && o.Transform.Parent?.GameObject.GetComponent<SphereObjectController>() is not null)
            .Select(o => o.GetComponent<CountLabel>())
            .OfType<CountLabel>();
}
