/*
 * Covers a lift cell on its own, without the flow of a full game: where the flower rests, how it
 * rides up as blocks come in, and how it leaves. Cells come from ObstacleBoard.LiftCell, and
 * LiftRule.Apply is called with the number of blocks about to be inserted; it answers whether the
 * flower was released. A released flower either flies to its goal or, if that goal is already met,
 * floats away. The board's host must be advanced before rides, flights and returns to the pools
 * can be checked.
 */
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Cells;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Obstacles;

public class LiftTests
{
    /// <summary>
    /// Resting place of the flower relative to its lift: one and a half block heights up, less the
    /// bloom's own offset. Both ways of building a lift must end here.
    /// </summary>
    private static readonly Vector3 FlowerRest = new Vector3(0f, GlobalVariables.ObjectHeight * 1.5f, 0f) - LiftObjectController.BloomOffset;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFlower_SitsOnTopOfThePile(bool isFirstInitialized)
    {
        var board = new ObstacleBoard();
        var cell = board.LiftCell(1, 1, isFirstInitialized, (ItemType.Red, 4), (ItemType.Blue, 3));

        var lift = Assert.IsType<LiftStackUpController>(cell.LiftStackUpController);
        var top = cell.GetTopFromObjectStackUpControllerStack()!;
        Assert.Equal((ItemType.SunBlossom, LiftType.SunBlossom, 1), (lift.ItemType, lift.liftType, lift.value));
        // The lift's height follows the topmost block of the top group, so it depends on the pile
        // being in place first.
        Assert.Equal(top.GetLatestItemPosition().Y - 0.1015f, lift.Transform.Position.Y, 3);
        AssertClose(FlowerRest, lift.liftObjectController!.Transform.LocalPosition);
        Assert.Equal(ItemType.SunBlossom, lift.liftObjectController.GetItemType());
        // The lift belongs to the cell but is not one of its block groups, so code that walks the
        // stack does not meet it.
        Assert.DoesNotContain(lift, cell.ObjectStackUpControllerStack);
    }

    [Fact]
    public void ALiftMadeOnARefill_IsInPlaceTheMomentItsCellIsBuilt()
    {
        var board = new ObstacleBoard();
        var cell = board.Place(0, 2);
        // The cell is built by hand because LiftCell runs 20 more frames after settling, which
        // would hide a flower that was still moving into place. The pile is initialized before the
        // lift that stands on it.
        cell.Initialize(new Level(), BoardScene.Stack((ItemType.Green, 5)), isFirstInitialized: false);
        cell.Initialize(LiftType.SunBlossom, false);
        board.Settle(cell);

        var lift = (LiftStackUpController)cell.LiftStackUpController!;
        AssertClose(FlowerRest, lift.liftObjectController!.Transform.LocalPosition);
    }

    /// <summary>
    /// The flower is released when the pile and the incoming blocks reach ten, or at any count when
    /// the blocks move on: 2 + 3 = 5 is released only because moveOn is true. Otherwise it rises
    /// 0.125 for each inserted block, so 2 blocks give 0.25. The rise is not checked in the
    /// released cases.
    /// </summary>
    [Theory]
    [InlineData(7, 2, false, false, 0.25f)] // 9 blocks: the flower rides up two blocks and stays
    [InlineData(7, 3, false, true, 0f)] // 10 blocks will be collected: released
    [InlineData(2, 3, true, true, 0f)] // the blocks go on along the path: released
    [InlineData(1, 1, false, false, 0.125f)]
    public void BlocksComingToTheLiftPile_RaiseOrReleaseTheFlower(int before, int inserted, bool moveOn, bool released, float rise)
    {
        var board = new ObstacleBoard();
        board.Goals.Kinds.Add(ItemType.SunBlossom);
        var cell = board.LiftCell(2, 0, true, (ItemType.Purple, before));
        var lift = (LiftStackUpController)cell.LiftStackUpController!;
        var height = lift.Transform.Position.Y;

        Assert.Equal(released, LiftRule.Apply(cell, inserted, moveOn));
        // Long enough for a ride to end, so the exact final height can be compared.
        board.Host.Advance(0.2f);

        Assert.Equal(released, lift.IsReleased);
        Assert.Equal(released ? [ItemType.SunBlossom] : Array.Empty<ItemType>(), board.Goals.InFlight);
        if (!released)
        {
            Assert.Equal(height + rise, lift.Transform.Position.Y, 4);
            Assert.Same(lift, cell.LiftStackUpController);
        }
    }

    [Fact]
    public void RidesThatOverlap_AddUp()
    {
        var board = new ObstacleBoard();
        var cell = board.LiftCell(0, 0, true, (ItemType.Red, 2));
        var lift = (LiftStackUpController)cell.LiftStackUpController!;
        var height = lift.Transform.Position.Y;

        LiftRule.Apply(cell, 2, false);
        // Two frames leave the first ride unfinished when the second starts. The final height must
        // still be 2 + 3 = 5 blocks up; a second ride that measured from the flower's current
        // height would stop short.
        board.Host.Step(2);
        LiftRule.Apply(cell, 3, false);
        board.Host.Advance(0.3f);

        Assert.Equal(height + (5 * GlobalVariables.ObjectHeight), lift.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(1, EntityType.Lift)] // a single group keeps its cell kind
    [InlineData(2, EntityType.Standard)]
    public void ReleasingTheFlower_TurnsACellOfTwoGroupsStandard(int groups, EntityType after)
    {
        var board = new ObstacleBoard();
        var piles = new[] { (ItemType.Red, 5), (ItemType.Blue, 2) }.Take(groups).ToArray();
        var cell = board.LiftCell(1, 2, true, piles);

        // The 5 Red blocks and 6 incoming ones make 11, enough for a release.
        LiftRule.Apply(cell, 6, false);

        // The kind changes only when two groups are present, so a cell can still be of kind Lift
        // after its lift is gone. Test LiftStackUpController, not entityType, to learn whether a
        // flower is there.
        Assert.Equal(after, cell.entityType);
        Assert.Null(cell.LiftStackUpController);
    }

    [Fact]
    public void ALift_IsReleasedExactlyOnce_WhateverAsksForIt()
    {
        var board = new ObstacleBoard();
        var logs = new MemoryLogSink();
        board.Host.Services.LogSinks.Add(logs);
        board.Goals.Kinds.Add(ItemType.SunBlossom);
        var cell = board.LiftCell(1, 1, true, (ItemType.Red, 8));
        var lift = (LiftStackUpController)cell.LiftStackUpController!;

        // This first call releases the flower, as 8 + 4 = 12. The calls after it ask again through
        // the rule, the lift itself, the booster path and the cell's removal, and each must leave
        // the flight under way alone.
        LiftRule.Apply(cell, 4, false);
        LiftRule.Apply(cell, 4, true);
        lift.StartMoveToTheGoal();
        LiftRule.ReleaseForBooster(cell);
        cell.DisableObject();
        board.Finish();

        // InFlight keeps its entry after the landing, so it works as a record of the flights
        // started; a second release would add a second entry.
        Assert.Equal([ItemType.SunBlossom], board.Goals.InFlight);
        Assert.Equal([ItemType.SunBlossom], board.Goals.Arrived);
        Assert.Equal(0, ObstacleBoard.Pools.LiftSunBlossomStackUpControllerPool.CountActive);
        Assert.Equal(0, ObstacleBoard.Pools.LiftBaseObjectControllerPool.CountActive);
        Assert.Empty(logs.At(LogLevel.Warning));
        Assert.Empty(logs.At(LogLevel.Error));
    }

    [Fact]
    public void AFlowerWhoseGoalIsMet_FloatsUpAndShrinksAway_CountingNothing()
    {
        var board = new ObstacleBoard();
        board.Goals.Kinds.Add(ItemType.SunBlossom);
        // SunBlossom is still a goal kind but already complete, which selects the float instead of
        // the goal flight.
        board.Goals.Completed.Add(ItemType.SunBlossom);
        var cell = board.LiftCell(0, 1, true, (ItemType.Red, 3));
        var lift = (LiftStackUpController)cell.LiftStackUpController!;
        var height = lift.Transform.Position.Y;

        lift.StartMoveToTheGoal();
        board.Host.Advance(0.3f);
        // Read before Finish, because by then the lift has gone back to its pool and its height no
        // longer tells anything about the float.
        var risen = lift.Transform.Position.Y - height;
        board.Finish();

        Assert.Equal(3f, risen, 3);
        Assert.Empty(board.Goals.InFlight);
        Assert.Empty(board.Goals.Arrived);
        Assert.Equal(0, ObstacleBoard.Pools.LiftSunBlossomStackUpControllerPool.CountActive);
    }

    [Fact]
    public void ALiftCellLeavingTheBoard_PutsTheFlowerAwayWithoutAGoalFlight()
    {
        var board = new ObstacleBoard();
        // With SunBlossom as an open goal, a flight would be recorded if removing the cell started
        // one.
        board.Goals.Kinds.Add(ItemType.SunBlossom);
        var cell = board.LiftCell(2, 3, true, (ItemType.Red, 3), (ItemType.Green, 2));

        cell.DisableObject();
        board.Finish();

        Assert.Empty(board.Goals.InFlight);
        Assert.Equal(0, ObstacleBoard.Pools.LiftSunBlossomStackUpControllerPool.CountActive);
        Assert.Equal(0, ObstacleBoard.Pools.LiftBaseObjectControllerPool.CountActive);
        Assert.Equal(0, ObstacleBoard.Pools.MultiOjectControllerPool.CountActive);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
