/*
 * Checks how PossibilityController draws from its pool. SelectWeightedRandomItems picks several
 * distinct colours, gives each a size and removes the blocks, refilling when the colours run out;
 * SelectWightedRandomItem picks one and removes nothing. The essential colour, which comes from
 * the board, can override the weighted draw.
 */
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class MultiSelectionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Selection_HasDistinctColoursWithoutSunBlossom_AndIsTakenFromThePool(int seed)
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green).Goal(ItemType.SunBlossom, 3).Goal(ItemType.Red, 5);
        scene.Level.SeedId = seed;
        var pool = new PossibilityController(scene);
        pool.FillPool(false);
        // A copy is needed because the selection changes the live pool.
        var before = pool.itemPool.ToDictionary(e => e.Key, e => e.Value);

        var selection = pool.SelectWeightedRandomItems(3, true, false);

        Assert.Equal(3, selection.Count);
        Assert.DoesNotContain(ItemType.SunBlossom, selection.Keys);
        // A group may be larger than what is left of its colour: 2 blocks left and a group of 4
        // leave 0, not -2.
        foreach (var (colour, count) in selection)
            Assert.Equal(Math.Max(0, before[colour] - count), pool.itemPool[colour]);
    }

    [Fact]
    public void EmptyPool_IsRefilledAndTheSelectionStartsOver()
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue).Goal(ItemType.SunBlossom, 2).Goal(ItemType.Red, 1);
        var pool = new PossibilityController(scene);
        pool.FillPool(false);
        // Removal stops at zero, so 1000 simply empties the colour. SunBlossom is then the sole
        // weight left, and a multiple selection may not use it, which forces the refill.
        pool.RemoveItemFromPool(ItemType.Red, 1000);
        pool.RemoveItemFromPool(ItemType.Blue, 1000);

        var selection = pool.SelectWeightedRandomItems(2, true, true);

        Assert.Equal([ItemType.Red, ItemType.Blue], selection.Keys.Order());
        // Two lifts gave (2 + 1) × 10 = 30 in the first fill, and the refill adds none.
        Assert.Equal(30, pool.itemPool[ItemType.SunBlossom]);
    }

    [Fact]
    public void AskingForMoreGroupsThanColours_DealsWhatThereIs_InsteadOfRefillingForever()
    {
        var game = new GenerationTestGame(new FakeScene(ItemType.Red).Goal(ItemType.Red, 1), withPool: true);
        // Attached after the first fill, so the single warning expected below comes from the
        // selection itself.
        var log = new MemoryLogSink();
        game.Host.Services.LogSinks.Add(log);

        var selection = game.Pool!.SelectWeightedRandomItems(3, true, false);

        Assert.Equal([ItemType.Red], selection.Keys);
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void DrawingTheEssentialColourAgain_DealsTheFirstOtherPoolColourInstead()
    {
        var scene = new FakeScene().Goal(ItemType.Blue, 5);
        scene.Board = FakeBoard.Parse("B3 .");
        // Blue is essential, as the goal colour in front, and compensation deals it first. Red
        // weighs 0, so the next weighted draw can land on nothing but Blue again, and the rule for
        // repeats must supply Red.
        var pool = new PossibilityController(scene) { ErrorCompensation = true };
        pool.SetGridReady();
        pool.AddItemToPool(ItemType.Red, 0);
        pool.AddItemToPool(ItemType.Blue, 10);

        var selection = pool.SelectWeightedRandomItems(2, true, true);

        Assert.Equal([ItemType.Blue, ItemType.Red], selection.Keys);
        Assert.False(pool.ErrorCompensation);
    }

    /// <summary>
    /// Each later row changes one condition of the first, no assist, a third move left or a board
    /// cell, and that alone stops the essential colour.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, true)]
    [InlineData(true, false, 1, false)]
    [InlineData(true, true, 3, false)]
    [InlineData(false, true, 2, false)]
    public void Assist_DealsTheEssentialColourToCenterStacksInTheLastTwoMoves(bool isCenter, bool assist, int moves, bool expectEssential)
    {
        // Yellow (a lift's top group in front) is nowhere in the pool: only the essential-colour rule can deal it.
        var scene = new FakeScene(ItemType.Red, ItemType.Blue).Goal(ItemType.Red, 5);
        scene.Board = FakeBoard.Parse("G8 ./^Y2 .");
        scene.MovesCount = moves;
        var pool = new PossibilityController(scene) { HasAssistLessThanThreeMoves = assist };
        pool.FillPool(false);

        var selection = pool.SelectWeightedRandomItems(1, true, isCenter);

        Assert.Equal(expectEssential, selection.ContainsKey(ItemType.Yellow));
    }

    [Fact]
    public void SingleDraw_WeighsTheWholePool_AndTakesNothing()
    {
        var pool = new PossibilityController(new FakeScene());
        // SunBlossom holds all the weight, so the result is certain and shows that a single draw
        // does not exclude it.
        pool.AddItemToPool(ItemType.SunBlossom, 10);
        pool.AddItemToPool(ItemType.Red, 0);

        Assert.Equal(ItemType.SunBlossom, pool.SelectWightedRandomItem(false));
        Assert.Equal([10, 0], pool.itemPool.Values);
    }

    [Fact]
    public void SingleDraw_OnAPoolThatStaysEmptyAfterARefill_GivesNotDefined()
    {
        // A Box goal puts no colour in the pool and the colour list is empty, so even the refill
        // leaves nothing to draw.
        var pool = new PossibilityController(new FakeScene().Goal(ItemType.Box, 3));

        Assert.Equal(ItemType.NotDefined, pool.SelectWightedRandomItem(true));
    }
}
