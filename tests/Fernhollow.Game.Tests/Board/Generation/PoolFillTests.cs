/*
 * Checks the block counts that FillPool puts into itemPool, on a first fill and on a refill, and
 * how single colours are added and removed. Key order matters as well as the counts: goal colours
 * enter first, then those of the colour list, and the assertions compare them in that order.
 */
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class PoolFillTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RainbowGoal_SpreadsTenBlocksPerCountOverTheColourList_TheRemainderAtRandom(int seed)
    {
        // Red brings 3 × 10 = 30 blocks. The Rainbow's 10 split into 3 for each of the three
        // colours, and the block left over goes to one of them at random, so the total is 40 for
        // every seed.
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green).Goal(ItemType.Red, 3).Goal(ItemType.Rainbow, 1);
        scene.Level.SeedId = seed;
        var pool = new PossibilityController(scene);

        pool.FillPool(false);

        Assert.Equal([ItemType.Red, ItemType.Blue, ItemType.Green], pool.itemPool.Keys);
        Assert.InRange(pool.itemPool[ItemType.Red], 33, 34);
        Assert.InRange(pool.itemPool[ItemType.Blue], 3, 4);
        Assert.InRange(pool.itemPool[ItemType.Green], 3, 4);
        Assert.Equal(40, pool.itemPool.Values.Sum());
    }

    /// <summary>
    /// In the first row lifts give (5 + 1) × 10 = 60 and Red 7 × 10 = 70. The goal total is 12
    /// without the Box, so Blue gets ceil(3.6) × 10 = 40. A met Red goal still brings 10, and Blue
    /// gets 10 even when the total is 0.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 60, 70, 40)]
    [InlineData(1, 0, 20, 10, 10)]
    [InlineData(0, 0, 0, 10, 10)]
    public void SunBlossomSurplus_MetGoalBatch_AndColourListTopUp(int lifts, int red, int expectedLifts, int expectedRed, int expectedBlue)
    {
        // Goals first, colours in the order they enter; the top-up is ceil(30 % of the goal total) × 10.
        var scene = new FakeScene(ItemType.Red, ItemType.Blue).Goal(ItemType.SunBlossom, lifts).Goal(ItemType.Red, red).Goal(ItemType.Box, 9);
        var pool = new PossibilityController(scene);

        pool.FillPool(false);

        Assert.Equal([ItemType.SunBlossom, ItemType.Red, ItemType.Blue], pool.itemPool.Keys);
        Assert.Equal([expectedLifts, expectedRed, expectedBlue], pool.itemPool.Values);
    }

    [Fact]
    public void Refill_AddsABatchOnTop_TopsUpOnlyExhaustedColours_AndLeavesSunBlossomAlone()
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green).Goal(ItemType.SunBlossom, 5).Goal(ItemType.Red, 2);
        var pool = new PossibilityController(scene);
        pool.FillPool(false);
        // The first fill gave SunBlossom 60, Red 20, and Blue and Green 30 each. These removals
        // leave 30, 20, 0 and 25, so Blue alone is exhausted when the refill comes.
        pool.RemoveItemFromPool(ItemType.SunBlossom, 30);
        pool.RemoveItemFromPool(ItemType.Blue, 100);
        pool.RemoveItemFromPool(ItemType.Green, 5);

        pool.FillPool(true);

        // Goal total on a refill is 2 (the lift goal no longer counts): top-up ceil(0.6) × 10 = 10.
        Assert.Equal([30, 40, 10, 25], pool.itemPool.Values);
    }

    [Fact]
    public void RainbowGoal_WithAnEmptyColourList_AddsNothingInsteadOfFailing()
    {
        // There are no colours to divide the Rainbow's blocks among, so the split must be skipped.
        var pool = new PossibilityController(new FakeScene().Goal(ItemType.Rainbow, 2));

        pool.FillPool(false);

        Assert.Empty(pool.itemPool);
    }

    [Fact]
    public void AddAndRemove_EnterNewColoursAtTheEnd_NeverGoBelowZero_AndIgnoreUnknownColours()
    {
        var pool = new PossibilityController(new FakeScene());

        pool.AddItemToPool(ItemType.Pink, 4);
        pool.AddItemToPool(ItemType.Cyan, 0);
        // Taking 9 from 4 stops at zero and keeps the key, while removing the unknown Red does not
        // create an entry.
        pool.RemoveItemFromPool(ItemType.Pink, 9);
        pool.RemoveItemFromPool(ItemType.Red, 1);

        Assert.Equal([ItemType.Pink, ItemType.Cyan], pool.itemPool.Keys);
        Assert.Equal([0, 0], pool.itemPool.Values);
    }
}
