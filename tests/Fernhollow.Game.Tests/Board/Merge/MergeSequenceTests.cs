/*
 * Plays single throws on small boards written as text and checks which blocks are left once the
 * merges they set off have finished. A flow test builds a board, queues the pile to throw, steps
 * until the game waits for input, throws, and steps until it waits again; only then is the grid
 * read, since groups move and change count in between. The split and combo sizes are also checked
 * directly through the static functions of StackSlotSequenceController, with no board at all.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Merge;

public sealed class MergeSequenceTests
{
    /// <summary>
    /// One setup object is shared by the boards of this class, so a test must not change it; a test
    /// that needs other settings should create its own.
    /// </summary>
    private static readonly FlowFixtureSetup RealMerge = new() { RealMergeSequence = true };

    /// <summary>
    /// Red 3 lands between the two piles, which lie two rows apart and do not touch, so it can join
    /// only one of them. With 2 above and 5 below it goes down and makes 3 + 5 = 8 on the Blue
    /// base; with 5 on both sides the tie goes to row 0, on the Green base.
    /// </summary>
    [Theory]
    [InlineData("R2+G1", "R5+B1", ItemType.Blue, 8)]
    [InlineData("R5+G1", "R5+B1", ItemType.Green, 8)]
    [InlineData("R5+G1", "R2+B1", ItemType.Green, 8)]
    [InlineData("R2+G1", "R4+B1", ItemType.Blue, 7)]
    public void The_landed_group_jumps_to_the_larger_partner_and_on_a_tie_to_the_first_found(string above, string below, ItemType winnerBase, int gathered)
    {
        var game = FlowFixture.Build(FlowFixtureLevel.Parse($". {above} Y1", ". . Y1", $". {below} Y1"), RealMerge);
        // Queued before the first wait, so that this is the pile in hand when the throw comes.
        game.Composer.Queue("R3");
        game.StepUntilWaiting();

        game.Throw(0f);
        game.StepUntilWaiting();

        // The winning pile is known by its base, because both partners show Red on top. Single
        // also fails the test if that base has lost its cover or its one block.
        var winner = Piles(game).Single(p => p.Count == 2 && p[1] == (winnerBase, 1));
        Assert.Equal((ItemType.Red, gathered), winner[0]);
    }

    [Fact]
    public void A_ten_is_collected_and_a_single_leftover_goes_to_the_first_free_neighbour_recoloured()
    {
        // Red 4 on Red 7 makes 11: ten are collected and one block is left over. Green 3 and Blue
        // 2 are both near, and the one that takes the block grows by one, here Green to 4, while
        // Blue must stay at 2.
        var game = FlowFixture.Build(FlowFixtureLevel.Parse(". R7 G3", ". . B2"), RealMerge);
        game.Composer.Queue("R4");
        game.StepUntilWaiting();

        // Aims along row 0 by the world x of its first square; the other tests throw at x = 0,
        // which is the middle row of their boards.
        game.Throw(game.Grid.GetWorldPosition(0, 0).X);
        game.StepUntilWaiting();

        // Cyan is not part of this level, so piles with Cyan on top are left out and only the
        // pieces the test placed are compared.
        var tops = Piles(game).Where(p => p[0].Colour != ItemType.Cyan).Select(p => p[0]).ToList();
        Assert.DoesNotContain(tops, t => t.Colour == ItemType.Red);
        Assert.Contains((ItemType.Green, 4), tops);
        Assert.Contains((ItemType.Blue, 2), tops);
    }

    [Fact]
    public void A_split_whose_receiver_splits_again_finishes_every_collection_before_the_turn_ends()
    {
        // Red 4 on Red 10 leaves 4 after one ten, two for each neighbour. Green and Yellow go from
        // 9 to 11, lose a ten each and pass on one block: Pink 9 becomes 10 and is collected too,
        // Blue 1 becomes 2.
        var game = FlowFixture.Build(FlowFixtureLevel.Parse(". P9 . B1 .", ". G9 . Y9 .", ". . R10 . .", ". . . . .", ". . . . ."), RealMerge);
        game.Composer.Queue("R4");
        game.StepUntilWaiting();

        game.Throw(0f);
        game.StepUntilWaiting();

        // Red 14 leaves 4 split onto Green 9 and Yellow 9; Green's leftover brings Pink to 10 and Yellow's goes to Blue.
        var groups = game.Grid.GetElements<MultiObjectController>().SelectMany(c => c.ObjectStackUpControllerStack).ToList();
        // A group still marked busy, or an empty one left in a pile, would mean that the turn
        // ended before a nested collection had finished.
        Assert.All(groups, g => Assert.False(g.IsBusy, $"{g.ItemType} {g.stackedItems.Count} stayed busy"));
        Assert.All(groups, g => Assert.NotEmpty(g.stackedItems));
        // Blue 2 is all that remains in row 0: Pink has gone, and Blue got exactly one block.
        Assert.Equal(". . . B2 .", game.Row(0));
        Assert.DoesNotContain(groups, g => g.ItemType is ItemType.Red or ItemType.Green or ItemType.Yellow or ItemType.Pink);
        // The nested splits must have given back their sequence controllers too, not just the
        // first merge.
        Assert.Equal(0, game.Slots.SequenceControllerCount);
    }

    // Red 5 thrown onto Red n - 5 among eight Cyan 1 cells: below 30 the leftover is split among the neighbours; from 30 on
    // the combo throws five blocks, topping up the leftover to five first.
    [Theory]
    [InlineData(29, 9)]
    [InlineData(30, 5)]
    [InlineData(31, 5)]
    public void A_path_ends_in_a_combo_from_thirty_gathered_blocks_on(int gathered, int blocksLeftOnTheBoard)
    {
        // The board holds five fewer than the wanted total because the throw brings the other
        // five. At 29 two tens go and 9 blocks stay; at 30 nothing is left and at 31 one block is,
        // and both are topped up to 5.
        var game = FlowFixture.Build(FlowFixtureLevel.Parse(". C1 C1 C1", $". R{gathered - 5} C1 C1", ". C1 C1 C1"), RealMerge);
        // Refills come in a colour the level does not use, so that the count below can leave them
        // out.
        game.Composer.RefillPile = "D1";
        game.Composer.Queue("R5");
        game.StepUntilWaiting();

        game.Throw(0f);
        game.StepUntilWaiting();

        // Sums over all colours but the refill's, since leftover blocks take the colour of the
        // group that receives them. The eight Cyan blocks stay in the sum, hence the 8 in the
        // expected value.
        var blocks = game.Grid.GetElements<MultiObjectController>()
            .SelectMany(c => c.ObjectStackUpControllerStack)
            .Where(g => g.ItemType != ItemType.DarkBlue)
            .Sum(g => g.stackedItems.Count);
        Assert.Equal(8 + blocksLeftOnTheBoard, blocks);
    }

    // Red 4 lands beside Red 7: one ten, and the leftover block goes to the larger of two far Red groups, or on a tie
    // to the first in row-major order.
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 4, 2)]
    [InlineData(4, 3, 0)]
    public void A_leftover_goes_to_the_largest_group_of_its_colour_and_on_a_tie_to_the_first_row(int firstRow, int lastRow, int winnerRow)
    {
        // The far Red groups are two columns away from Red 7, so the chain cannot gather them and
        // they compete only for the one block left from 4 + 7 = 11.
        var game = FlowFixture.Build(FlowFixtureLevel.Parse($". . . R{firstRow}", ". R7 . .", $". . . R{lastRow}"), RealMerge);
        game.Composer.RefillPile = "D1";
        game.Composer.Queue("R4");
        game.StepUntilWaiting();

        game.Throw(0f);
        game.StepUntilWaiting();

        // The winner gains exactly one block and the loser none: for 3 and 4, row 0 stays at 3 and
        // row 2 goes to 5.
        Assert.Equal(winnerRow == 0 ? firstRow + 1 : firstRow, RedIn(game, 0));
        Assert.Equal(winnerRow == 2 ? lastRow + 1 : lastRow, RedIn(game, 2));
    }

    /// <summary>
    /// Each receiver gets the whole quotient and the first ones get one more until the remainder is
    /// used up: 7 among 3 is 2 each with 1 over, so 3, 2, 2. With fewer blocks than receivers the
    /// last shares are 0, as for 2 among 4.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 3, 2, 2 })]
    [InlineData(2, 4, new[] { 1, 1, 0, 0 })]
    [InlineData(9, 1, new[] { 9 })]
    [InlineData(6, 6, new[] { 1, 1, 1, 1, 1, 1 })]
    public void A_leftover_is_split_evenly_with_the_remainder_to_the_first_receivers(int leftover, int receivers, int[] shares) =>
        Assert.Equal(shares, StackSlotSequenceController.LeftoverShares(leftover, receivers));

    /// <summary>
    /// The rank is the number of whole tens gathered, so 45 gives 4 and the 5 over do not count.
    /// The share is 5 + 3 × (rank − 3): 5 at rank 3, 8 at rank 4, 11 at rank 5.
    /// </summary>
    [Theory]
    [InlineData(34, 3, 5)]
    [InlineData(45, 4, 8)]
    [InlineData(52, 5, 11)]
    public void A_combo_throws_five_blocks_at_rank_three_and_three_more_per_rank(int gathered, int rank, int share)
    {
        Assert.Equal(rank, gathered / GlobalVariables.MajorGameValue);
        Assert.Equal(share, StackSlotSequenceController.ComboShare(rank));
    }

    // Red blocks in one row of the board.
    private static int RedIn(FlowFixture game, int row) =>
        game.Grid.GetColumnElements<MultiObjectController>(row)
            .Where(c => c is not null)
            .SelectMany(c => c!.ObjectStackUpControllerStack)
            .Where(g => g.ItemType == ItemType.Red)
            .Sum(g => g.stackedItems.Count);

    // Every pile on the board, top group first, as (colour, block count).
    private static List<List<(ItemType Colour, int Count)>> Piles(FlowFixture game) =>
        game.Grid.GetElements<MultiObjectController>()
            .Where(c => c.entityType is EntityType.Standard or EntityType.Lift && c.ObjectStackUpControllerStack.Count > 0)
            .Select(c => c.ObjectStackUpControllerStack.Select(g => (g.ItemType, g.stackedItems.Count)).ToList())
            .ToList();
}
