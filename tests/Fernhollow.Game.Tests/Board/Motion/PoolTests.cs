/*
 * Checks how the object pools hand out, take back, keep and destroy blocks, groups, cells and
 * sequence controllers. The pools are reached through ObjectPoolingManager.Instance or
 * BoardScene.Pools once a BoardScene has been built. The tests compare absolute counts of active,
 * inactive, created and destroyed items, so each begins with a new scene and relies on nothing
 * having been taken before.
 */
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Cells;

namespace Fernhollow.Game.Tests.Board.Motion;

public class PoolTests
{
    [Fact]
    public void EachRole_KeepsAtMostItsCap_DestroysTheSurplus_AndIgnoresASecondReturn()
    {
        _ = new BoardScene();
        var pools = ObjectPoolingManager.Instance!;
        // Set before the first take, so that the items made by this pool are the ones that count
        // their resets.
        pools.SequenceControllerPool.Template = go => go.AddComponent<TestSequence>();

        AssertCap(pools.StandardBaseObjectControllerPool, pools.StandardBaseObjectControllerPool.GetBaseObject, 100);
        AssertCap(pools.StandardStackUpControllerPool, pools.StandardStackUpControllerPool.GetStackUpController, 50);
        AssertCap(pools.MultiOjectControllerPool, pools.MultiOjectControllerPool.GetMultiObjectController, 50);
        AssertCap(pools.SequenceControllerPool, pools.SequenceControllerPool.GetSequenceController, 5);
        // Two resets: one when AssertCap took the item and one for this take. Coming back to the
        // pool does not count.
        Assert.Equal(2, ((TestSequence)pools.SequenceControllerPool.GetSequenceController()!).Resets);
    }

    [Fact]
    public void BuildingAndReleasingCells_LeavesNothingInUse_AndReusesWhatCameBack()
    {
        var scene = new BoardScene();
        var pools = ObjectPoolingManager.Instance!;
        for (var round = 0; round < 3; round++)
        {
            var cells = new[]
            {
                scene.BuildCell(0, 0, (ItemType.Red, 12), (ItemType.Blue, 4)),
                scene.BuildCell(1, 0, (ItemType.Green, 7)),
            };
            // Disabling a cell must also return its groups and their blocks, since nothing else
            // here releases them.
            foreach (var cell in cells)
                cell.DisableObject();
        }

        Assert.Equal(0, pools.StandardBaseObjectControllerPool.CountActive);
        Assert.Equal(0, pools.StandardStackUpControllerPool.CountActive);
        Assert.Equal(0, pools.MultiOjectControllerPool.CountActive);
        // One round needs 12 + 4 + 7 = 23 blocks, 3 groups and 2 cells. The numbers are the same
        // after three rounds, so the later rounds were served wholly from returned items.
        Assert.Equal(23, pools.StandardBaseObjectControllerPool.CountCreated);
        Assert.Equal(3, pools.StandardStackUpControllerPool.CountCreated);
        Assert.Equal(2, pools.MultiOjectControllerPool.CountCreated);
    }

    [Fact]
    public void ACellTakenTwice_GetsANewIdentifier_AndAFreshState()
    {
        var scene = new BoardScene();
        var first = scene.BuildCell(2, 1, (ItemType.Pink, 3));
        var firstId = first.ID;
        // Leaves marks on the cell that the next taker must not see.
        first.IsToBeInvisible = true;
        first.IsPowerUp = true;
        first.DisableObject();

        var second = BoardScene.Pools.MultiOjectControllerPool.GetMultiObjectController()!;

        // The same object comes back, which makes the checks below tests of the reset and not of a
        // newly made cell. Only the identifier must differ, so that something remembering the old
        // one does not take this for the same cell.
        Assert.Same(first, second);
        Assert.NotEqual(firstId, second.ID);
        // A cell fresh from the pool stands on no square, shown by −1 for row and column.
        Assert.Equal((-1, -1, 0), (second.rowIndex, second.ColumnIndex, second.StackUpGroupCount));
        Assert.Empty(second.ObjectStackUpControllerStack);
        Assert.False(second.IsToBeInvisible || second.IsPowerUp || second.IsInitializeStackUpControllerDone);
        Assert.True(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWarmedPool_HandsOutWhatItMadeAhead_AsNewItems_AndKeepsThemAllWhenTheyComeBack()
    {
        var scene = new BoardScene();
        var blocks = BoardScene.Pools.StandardBaseObjectControllerPool;
        // 120 is above the pool's usual cap of 100 on purpose: warming has to raise what the pool
        // keeps. The callback makes the label ahead of use.
        blocks.Warm(120, static block => ((SphereObjectController)block).PrepareLabel());

        Assert.Equal((0, 120, 120), (blocks.CountActive, blocks.CountInactive, blocks.CountCreated));
        var cell = scene.BuildCell(0, 0, (ItemType.Red, 12), (ItemType.Blue, 4));
        // ToList makes the takes happen here; without it the query would run later, and again on
        // each use.
        var taken = Enumerable.Range(0, 104).Select(_ => blocks.GetBaseObject()!).ToList();

        // Nothing more was made, and a warmed block is as a new one: shown, upright, its label made but hidden.
        Assert.Equal(120, blocks.CountCreated);
        Assert.All(taken.Cast<SphereObjectController>(), block =>
        {
            Assert.True(block.GameObject.ActiveSelf);
            Assert.Equal(System.Numerics.Vector3.One, block.Transform.LocalScale);
            Assert.NotNull(block.stackedCountLabel);
            Assert.False(block.stackedCountLabel!.IsShown);
        });

        // Over the cap of 100: every returned block is kept for the level, none destroyed.
        taken.ForEach(blocks.Release);
        // Brings back the last 16 blocks, so that all 120 are inactive for the final count.
        cell.DisableObject();
        Assert.Equal((0, 120, 0), (blocks.CountActive, blocks.CountInactive, blocks.CountDestroyed));
    }

    /// <summary>
    /// Takes seven items more than the cap and gives them all back. The pool must be unused, as the
    /// counts are compared with fixed numbers; afterwards it holds cap inactive items for the
    /// caller to go on with.
    /// </summary>
    private static void AssertCap<T>(ComponentPool<T> pool, Func<T?> take, int cap) where T : Component
    {
        var items = Enumerable.Range(0, cap + 7).Select(_ => take()!).ToList();
        Assert.Equal((cap + 7, 0, 0), Counts(pool));

        items.ForEach(pool.Release);
        // For the block pool, 107 come back: 100 are kept and 7 destroyed.
        Assert.Equal((0, cap, 7), Counts(pool));
        // Covers the destroyed items too, which must be switched off like the kept ones.
        Assert.All(items, item => Assert.False(item.GameObject.ActiveSelf));

        // This item has already been returned. Were it stored or destroyed again, one of the
        // counts would move, and a pool holding it twice could hand it to two users.
        pool.Release(items[0]);
        Assert.Equal((0, cap, 7), Counts(pool));
    }

    private static (int, int, int) Counts<T>(ComponentPool<T> pool) where T : Component =>
        (pool.CountActive, pool.CountInactive, pool.CountDestroyed);

    private sealed class TestSequence : PooledSequenceController
    {
        public int Resets { get; private set; }

        /// <summary>
        /// Runs once per take, for new and reused items alike, which is what makes the count of two
        /// above meaningful.
        /// </summary>
        protected internal override void OnTakenFromPool() => Resets++;
    }
}
