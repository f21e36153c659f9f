/*
 * Checks the life of a single board cell: building its pile, labelling the top group, taking
 * blocks or groups away, covering it with ice and returning it to the pools. Each test makes its
 * own BoardScene, builds or places a cell there, calls one operation and reads back the cell, the
 * grid or the pools. Piles are written top group first, while Heights is read from the lowest
 * block up. The ice tests swap in TestIce, a small obstacle that records what the cell hands it.
 */
using System.Collections;
using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Cells;

public class PileTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)] // staged appearance of the alternative animation
    public void Pile_StacksBlocksAnEighthApart_AndLabelsTheTopGroup(bool fixedAnimation, bool firstInitialized)
    {
        var scene = new BoardScene(fixedAnimation);
        var cell = scene.Place(1, 2);
        cell.Initialize(new Level(), BoardScene.Stack((ItemType.Green, 3), (ItemType.Pink, 4)), firstInitialized);
        scene.Settle(cell);

        Assert.Equal(EntityType.Standard, cell.entityType);
        Assert.Equal(2, cell.StackUpGroupCount);
        var top = cell.GetTopFromObjectStackUpControllerStack()!;
        Assert.Equal(ItemType.Green, top.ItemType);
        Assert.Equal(3, top.value);
        var bottom = cell.ObjectStackUpControllerStack.Last();
        Assert.Equal(ItemType.Pink, bottom.ItemType);
        // The bottom group comes first, so indexes 0 to 3 are the four Pink blocks and 4 to 6 the
        // three Green ones.
        var heights = BoardScene.Heights(bottom).Concat(BoardScene.Heights(top)).ToArray();
        // The lowest block sits one and a half block heights up, not at zero.
        Assert.Equal(GlobalVariables.ObjectHeight * 1.5f, heights[0], 3);
        // The loop stops at 4 to cover the lower group only; across the boundary between groups
        // the next check asks just for a greater height, not an exact step.
        for (var i = 1; i < 4; i++)
            Assert.Equal(heights[i - 1] + GlobalVariables.ObjectHeight, heights[i], 3);
        Assert.True(heights[4] > heights[3], "the upper group sits on the lower one");
        Assert.All(top.stackedItems, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        // The label is read only after this extra time, when it must be fully opaque.
        scene.Host.Advance(0.6f);
        Assert.True(cell.stackedCountLabel!.IsShown);
        Assert.Equal("3", cell.stackedCountLabel.Text);
        Assert.Equal(1f, cell.stackedCountLabel.Color.A, 3);
    }

    [Fact]
    public void HidingTheLabel_ShowsTheCountOfTheGroupBelow()
    {
        var scene = new BoardScene();
        var cell = scene.BuildCell(0, 1, (ItemType.Cyan, 2), (ItemType.Orange, 6));

        cell.HideeText();

        Assert.Equal("6", cell.stackedCountLabel!.Text);
        var below = cell.ObjectStackUpControllerStack.Last();
        // The label must move as well as change its text: it now hangs at its usual offset from
        // the latest block of the lower group.
        Assert.Equal(below.GetLatestItemPosition() + cell.labelPositionOffset, cell.stackedCountLabel.Transform.Position);
    }

    [Fact]
    public void TakingBlocksOffTheTop_KeepsTheirOrder_AndLowersTheCount()
    {
        var scene = new BoardScene();
        var group = scene.BuildCell(1, 0, (ItemType.LightGreen, 5)).GetTopFromObjectStackUpControllerStack()!;
        // Enumerating a stack starts at its top, so this holds the three uppermost blocks in the
        // order they should come off.
        var topThree = group.stackedItems.Take(3).ToArray();

        var taken = group.GetItemFromStack(3)!;

        Assert.Equal(topThree, taken);
        Assert.Equal(2, group.value);
        Assert.Equal(2, group.stackedItems.Count);
        Assert.All(taken, b => Assert.Null(b.Transform.Parent));
        // The left argument is evaluated first, so this compares the stack held before the call
        // with the one GetItems returns. The call also resets value to zero, as the next check
        // shows.
        Assert.Same(group.stackedItems, group.GetItems(IsTextVisible: true));
        Assert.Equal(0, group.value);
    }

    /// <summary>
    /// With one group, removal leaves 0 groups and the square must read null; with two, one group
    /// remains and the cell keeps its square.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void RemovingTheLastGroup_TakesTheCellOffTheBoardAtOnce_ButLeavesItVisible(int groups, bool leaves)
    {
        var scene = new BoardScene();
        // Casting the index gives each group a different colour.
        var pile = Enumerable.Range(0, groups).Select(i => ((ItemType)i, 3)).ToArray();
        var cell = scene.BuildCell(2, 3, pile);

        cell.RemoveTopbjectStackUpControllerStack();

        Assert.Equal(groups - 1, cell.StackUpGroupCount);
        Assert.Equal(leaves, cell.IsToBeInvisible);
        Assert.Equal(leaves ? null : cell, scene.Grid.GetElement<MultiObjectController>(2, 3));
        // Leaving the grid and being hidden are separate steps: even a cell whose square is
        // already free stays active here.
        Assert.True(cell.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void IceCell_BuildsItsPileFirst_ShrinksItsGroups_CoversThemAtFloorLevel_AndShowsNoLabel()
    {
        var scene = new BoardScene();
        // The template must be replaced before the cell asks the pool for its ice, or the cell
        // would not get a TestIce.
        BoardScene.Pools.ObstacleIceStackUpControllerPool.Template = go => go.AddComponent<TestIce>();
        var cell = scene.Place(1, 1);
        cell.Initialize(new Level(), BoardScene.Stack((ItemType.Red, 2), (ItemType.Blue, 5)), isFirstInitialized: false);
        // Called straight after the pile's own Initialize, with no frame between, so
        // GroupsWhenBuilt can show whether the ice waited for the pile.
        cell.Initialize(ObstaclesType.Ice, 0);
        scene.Settle(cell);

        var ice = Assert.IsType<TestIce>(cell.ObstacleStackUpController);
        Assert.Equal(2, ice.GroupsWhenBuilt);
        // TestIce stores the count it is handed, which is 4 although Initialize was passed 0.
        Assert.Equal(4, ice.value);
        Assert.Equal(ObstaclesType.Ice, ice.obstaclesType);
        Assert.Equal(0f, ice.Transform.Position.Y);
        Assert.Same(cell.Transform, ice.Transform.Parent);
        Assert.All(cell.ObjectStackUpControllerStack, g => Assert.Equal(new Vector3(0.9f), g.Transform.LocalScale));
        // A label that was never created and one that is hidden both satisfy this.
        Assert.False(cell.stackedCountLabel?.IsShown ?? false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisablingACell_EmptiesIt_TakesItOffTheBoard_AndReturnsEverything(bool iced)
    {
        var scene = new BoardScene();
        BoardScene.Pools.ObstacleIceStackUpControllerPool.Template = go => go.AddComponent<TestIce>();
        var cell = scene.BuildCell(0, 2, (ItemType.Purple, 4), (ItemType.Yellow, 7));
        if (iced)
        {
            cell.Initialize(ObstaclesType.Ice, 0);
            scene.Settle(cell);
        }

        cell.DisableObject();

        Assert.Equal(EntityType.Empty, cell.entityType);
        Assert.Null(scene.Grid.GetElement<MultiObjectController>(0, 2));
        Assert.False(cell.GameObject.ActiveSelf);
        Assert.Null(cell.ObstacleStackUpController);
        // Nothing may stay checked out: not the 4 + 7 = 11 blocks, the two groups, the ice or the
        // cell itself.
        Assert.Equal(0, BoardScene.Pools.StandardBaseObjectControllerPool.CountActive);
        Assert.Equal(0, BoardScene.Pools.StandardStackUpControllerPool.CountActive);
        Assert.Equal(0, BoardScene.Pools.ObstacleIceStackUpControllerPool.CountActive);
        Assert.Equal(0, BoardScene.Pools.MultiOjectControllerPool.CountActive);
    }

    private sealed class TestIce : ObjectStackUpController, IObstacleStackUp
    {
        /// <summary>
        /// Starts at -1 so that an ice that was never built cannot be mistaken for one built over
        /// zero groups.
        /// </summary>
        public int GroupsWhenBuilt { get; private set; } = -1;

        public ObstaclesType obstaclesType { get; set; }

        /// <summary>
        /// As an iterator, its body runs when the routine is first stepped, not when the method is
        /// called. ParentCell must be set by then, and the group count recorded is the one at that
        /// moment.
        /// </summary>
        public IEnumerator InitalizeObstacleItem(int count, float speedUp)
        {
            GroupsWhenBuilt = ParentCell!.StackUpGroupCount;
            value = count;
            yield return null;
        }

        public void ExecuteObstacleAction()
        {
        }
    }
}
