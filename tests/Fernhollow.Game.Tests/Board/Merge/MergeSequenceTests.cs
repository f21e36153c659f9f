using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Merge;

public sealed class MergeSequenceTests
{
    private static readonly FlowFixtureSetup RealMerge = new() { RealMergeSequence = true };

    [Theory]
    [InlineData("R2+G1", "R5+B1", ItemType.Blue, 8)]
    [InlineData("R5+G1", "R5+B1", ItemType.Green, 8)]
    [InlineData("R5+G1", "R2+B1", ItemType.Green, 8)]
    [InlineData("R2+G1", "R4+B1", ItemType.Blue, 7)]
    public void The_landed_group_jumps_to_the_larger_partner_and_on_a_tie_to_the_first_found(string above, string below, ItemType winnerBase, int gathered)
    {
        var game = FlowFixture.Build(FlowFixtureLevel.Parse($". {above} Y1", ". . Y1", $". {below} Y1"), RealMerge);
        game.Composer.Queue("R3");
        game.StepUntilWaiting();

        game.Throw(0f);
        game.StepUntilWaiting();

        var winner = Piles(game).Single(p => p.Count == 2 && p[1] == (winnerBase, 1));
        Assert.Equal((ItemType.Red, gathered), winner[0]);
    }

    [Fact]
    public void A_ten_is_collected_and_a_single_leftover_goes_to_the_first_free_neighbour_recoloured()
    {
        var game = FlowFixture.Build(FlowFixtureLevel.Parse(". R7 G3", ". . B2"), RealMerge);
        game.Composer.Queue("R4");
        game.StepUntilWaiting();

        game.Throw(game.Grid.GetWorldPosition(0, 0).X);
        game.StepUntilWaiting();

        var tops = Piles(game).Where(p => p[0].Colour != ItemType.Cyan).Select(p => p[0]).ToList();
        Assert.DoesNotContain(tops, t => t.Colour == ItemType.Red);
        Assert.Contains((ItemType.Green, 4), tops);
        Assert.Contains((ItemType.Blue, 2), tops);
    }

    [Theory]
    [InlineData(7, 3, new[] { 3, 2, 2 })]
    [InlineData(2, 4, new[] { 1, 1, 0, 0 })]
    [InlineData(9, 1, new[] { 9 })]
    [InlineData(6, 6, new[] { 1, 1, 1, 1, 1, 1 })]
    public void A_leftover_is_split_evenly_with_the_remainder_to_the_first_receivers(int leftover, int receivers, int[] shares) =>
        Assert.Equal(shares, StackSlotSequenceController.LeftoverShares(leftover, receivers));

    [Theory]
    [InlineData(34, 3, 5)]
    [InlineData(45, 4, 8)]
    [InlineData(52, 5, 11)]
    public void A_combo_throws_five_blocks_at_rank_three_and_three_more_per_rank(int gathered, int rank, int share)
    {
        Assert.Equal(rank, gathered / GlobalVariables.MajorGameValue);
        Assert.Equal(share, StackSlotSequenceController.ComboShare(rank));
    }

    // Every pile on the board, top group first, as (colour, block count).
    private static List<List<(ItemType Colour, int Count)>> Piles(FlowFixture game) =>
        game.Grid.GetElements<MultiObjectController>()
            .Where(c => c.entityType is EntityType.Standard or EntityType.Lift && c.ObjectStackUpControllerStack.Count > 0)
            .Select(c => c.ObjectStackUpControllerStack.Select(g => (g.ItemType, g.stackedItems.Count)).ToList())
            .ToList();
}
