/*
 * Checks that two insertions into one group run one after the other, whichever InsertItems
 * overload is used. The second routine starts one step after the first, while the target is still
 * busy, and the test then watches the target's blocks until the first routine ends. Afterwards it
 * checks the count, order, spacing and parent of the merged group.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Cells;

public class InsertionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SecondInsertion_WaitsUntilTheFirstHasFinished(bool fastForm)
    {
        var scene = new BoardScene();
        var target = scene.BuildCell(0, 0, (ItemType.Blue, 3)).GetTopFromObjectStackUpControllerStack()!;
        var first = scene.BuildCell(1, 0, (ItemType.Blue, 4)).GetTopFromObjectStackUpControllerStack()!.GetItems(false);
        var second = scene.BuildCell(2, 0, (ItemType.Blue, 2)).GetTopFromObjectStackUpControllerStack()!.GetItems(false);
        // A copy in top-first order, kept so the blocks can still be identified once the insertion
        // has worked on the stack itself.
        var secondBlocks = second.ToArray();

        var running = target.StartRoutine(Insert(target, first, fastForm));
        scene.Host.Step();
        var waiting = target.StartRoutine(Insert(target, second, fastForm));
        Assert.True(target.IsOnProcess);
        // The condition runs repeatedly while stepping, so it doubles as a check: until the first
        // insertion is done, the second one's top block must not appear in the target.
        Assert.True(scene.Host.StepUntil(() =>
        {
            if (running.IsDone)
                return true;
            Assert.DoesNotContain(secondBlocks[0], target.stackedItems);
            return false;
        }, 600));
        Assert.True(scene.Host.StepUntil(() => waiting.IsDone, 600));

        // 3 blocks of its own + 4 + 2 = 9.
        Assert.Equal(9, target.value);
        // Blocks move over from the top, so the one taken first ends up lower and the pair appears
        // reversed.
        Assert.Equal(secondBlocks.Reverse(), target.stackedItems.Take(2));
        Assert.False(target.IsOnProcess);
        Assert.True(target.IsInsertingItemsDone);
        var heights = BoardScene.Heights(target);
        for (var i = 1; i < heights.Length; i++)
            Assert.Equal(heights[i - 1] + GlobalVariables.ObjectHeight, heights[i], 3);
        Assert.All(target.stackedItems, block => Assert.Same(target.Transform, block.Transform.Parent));
    }

    private static System.Collections.IEnumerator Insert(ObjectStackUpController target, Stack<BaseObjectController> blocks, bool fastForm) =>
        fastForm ? target.InsertItems(blocks, 0.3f) : target.InsertItems(blocks, 0.3f, false, 0f, 0.5f, false);
}
