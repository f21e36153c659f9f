/*
 * Pins down how a pool accounts for its items: what it creates, lends, keeps free and destroys.
 * Item records the effect of the pool's callbacks in two flags, so the tests can compare the
 * pool's counters with what really happened to the items. The last test puts several such pools
 * behind keys and checks that an item finds its way back without its key being given.
 */
using Fernhollow.Engine.Pooling;

namespace Fernhollow.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Item
    {
        public bool Shown { get; set; }

        public bool Destroyed { get; set; }
    }

    /// <summary>
    /// The callbacks only set flags: Shown is true between a take and the release that follows, and
    /// Destroyed stays true once set.
    /// </summary>
    private static ObjectPool<Item> NewPool(int maxSize, int prewarm = 0) => new(
        () => new Item(),
        onTake: i => i.Shown = true,
        onRelease: i => i.Shown = false,
        onDestroy: i => i.Destroyed = true,
        maxSize: maxSize,
        prewarm: prewarm);

    /// <summary>
    /// With a cap of 2 and five items released, two stay free and three are destroyed; with a cap
    /// of 0 nothing is kept. In the last row four items exist before the first take.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, 3, 0, 0)]
    [InlineData(2, 5, 0, 2, 3, 0)]
    [InlineData(0, 2, 0, 0, 2, 0)]
    [InlineData(10, 0, 4, 4, 0, 4)]
    public void ReleasesKeepUpToTheCapAndDestroyTheSurplus(int maxSize, int takenAndReleased, int prewarm, int expectedFree, int expectedDestroyed, int expectedCreatedBeforeUse)
    {
        var pool = NewPool(maxSize, prewarm);
        Assert.Equal(expectedCreatedBeforeUse, pool.CreatedCount);
        var items = new List<Item>();
        for (var i = 0; i < takenAndReleased; i++)
            items.Add(pool.Take());
        Assert.Equal(takenAndReleased, pool.InUseCount);
        items.ForEach(pool.Release);
        Assert.Equal((0, expectedFree, expectedDestroyed), (pool.InUseCount, pool.FreeCount, pool.DestroyedCount));
        // Counts the flags as well, so the destroyed counter must agree with the callbacks that
        // ran.
        Assert.Equal(expectedDestroyed, items.Count(i => i.Destroyed));
        // Taking set the flag on every item, so the release callback must have run for the
        // destroyed surplus too.
        Assert.All(items, i => Assert.False(i.Shown));
    }

    [Fact]
    public void TakeReusesAReleasedItemAndCallsTheTakeCallbackAgain()
    {
        var pool = NewPool(maxSize: 4);
        var first = pool.Take();
        pool.Release(first);
        var again = pool.Take();
        Assert.Same(first, again);
        Assert.True(again.Shown);
        // Still one item created: the second take was served from the free ones.
        Assert.Equal((1, 1, 0), (pool.CreatedCount, pool.InUseCount, pool.FreeCount));
    }

    [Fact]
    public void ReleasingTwiceOrAForeignItemThrowsAndChangesNothing()
    {
        var pool = NewPool(maxSize: 4);
        var item = pool.Take();
        pool.Release(item);
        var twice = Assert.Throws<InvalidOperationException>(() => pool.Release(item));
        Assert.Contains("already released", twice.Message);
        var foreign = Assert.Throws<InvalidOperationException>(() => pool.Release(new Item()));
        Assert.Contains("not taken from this pool", foreign.Message);
        // The item released first is still the only free one, so neither refused call was counted
        // or stored.
        Assert.Equal((0, 1, 0), (pool.InUseCount, pool.FreeCount, pool.DestroyedCount));
    }

    [Fact]
    public void TryReleaseReturnsATakenItemOnceAndRefusesTheRestUnchanged()
    {
        var pool = NewPool(maxSize: 4);
        var item = pool.Take();

        // Tuple elements are evaluated from left to right: the first call releases the item, the
        // second finds it already free, and the third brings an item the pool never lent.
        Assert.Equal((true, false, false), (pool.TryRelease(item), pool.TryRelease(item), pool.TryRelease(new Item())));
        Assert.False(item.Shown);
        Assert.Equal((0, 1, 0), (pool.InUseCount, pool.FreeCount, pool.DestroyedCount));
        Assert.Same(item, pool.Take());
    }

    [Fact]
    public void ClearDestroysOnlyFreeItems()
    {
        var pool = NewPool(maxSize: 4, prewarm: 3);
        var held = pool.Take();
        pool.Clear();
        // Of three prewarmed items one is lent out, so clearing destroys two and leaves the lent
        // one with its holder.
        Assert.Equal((1, 0, 2), (pool.InUseCount, pool.FreeCount, pool.DestroyedCount));
        Assert.False(held.Destroyed);
    }

    [Fact]
    public void KeyedPoolRoutesEachItemBackToItsRolesPool()
    {
        var pools = new KeyedPool<string, Item>();
        pools.Add("block", NewPool(maxSize: 4));
        // A cap of 0 makes this pool destroy each item on release, which tells the two pools apart
        // in the totals.
        pools.Add("cell", NewPool(maxSize: 0));
        var block = pools.Take("block");
        var cell = pools.Take("cell");
        Assert.Equal(2, pools.InUseCount);
        pools.Release(block);
        pools.Release(cell);
        // The totals add up both pools: the block is kept free in one, the cell is destroyed in
        // the other.
        Assert.Equal((0, 1, 1), (pools.InUseCount, pools.FreeCount, pools.DestroyedCount));
        Assert.Equal(1, pools["block"].FreeCount);
        // A released item is no longer tied to a pool, an unknown key cannot be taken from, and a
        // key can be added only once.
        Assert.Throws<InvalidOperationException>(() => pools.Release(block));
        Assert.Throws<KeyNotFoundException>(() => pools.Take("lift"));
        Assert.Throws<InvalidOperationException>(() => pools.Add("block", NewPool(1)));
    }
}
