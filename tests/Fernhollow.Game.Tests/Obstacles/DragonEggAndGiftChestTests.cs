/*
 * Checks two obstacles that take several hits before they pay out: the dragon egg, whose sixth hit
 * sends a dragon to its goal, and the gift chest, whose third hit owes a reward that follows after
 * a delay. Some tests hit the obstacle directly on an ObstacleBoard, while others play a merge
 * through FlowFixture and so cover the path from a collected ten to its neighbours. Chest rewards
 * are reported through the static BoardHooks.GiftChests, which the chest tests point at a counting
 * screen before the opening hit.
 */
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Obstacles;

public class DragonEggAndGiftChestTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)] // hits after the sixth find no egg left: nothing more is counted
    public void Each_hit_breaks_one_shell_band_and_the_sixth_sends_the_dragon_to_its_goal_once(int hits)
    {
        var board = new ObstacleBoard();
        board.Goals.Kinds.Add(ItemType.DragonEgg);
        var cell = board.Obstacle(1, 1, ObstaclesType.DragonEgg);
        var egg = (ObstacleDragonEggStackUpController)cell.ObstacleStackUpController!;
        var piece = (DragonEggObjectController)egg.stackedItems.Peek();

        for (var i = 0; i < hits; i++)
            egg.ExecuteObstacleAction();
        board.Finish();

        // Hits past the sixth are ignored, so 8 hits count as 6: value 0, one dragon and six
        // sounds. With 5 hits one band is left and nothing hatches.
        var taken = Math.Min(hits, 6);
        var hatched = taken == 6;
        Assert.Equal(6 - taken, egg.value);
        Assert.Equal(6 - taken, piece.dragonEggHandler.eggs.Count);
        Assert.Equal(hatched ? 1 : 0, board.Goals.InFlight.Count(g => g == ItemType.DragonEgg));
        Assert.Equal(hatched ? 1 : 0, board.Goals.Arrived.Count(g => g == ItemType.DragonEgg));
        Assert.Equal(hatched ? EntityType.Empty : EntityType.Obstacle, cell.entityType);
        Assert.Equal(hatched ? 0 : 1, ObstacleBoard.Pools.ObstacleDragonBaseObjectControllerPool.CountActive);
        // The egg sound plays once for each hit that breaks a band, so ignored hits must stay
        // silent.
        Assert.Equal(taken, ((SilentAudio)board.Host.Services.Audio).Played.Count(c => c == ObstacleSounds.EggClip));
    }

    [Fact]
    public void The_dragon_counts_only_when_it_lands_and_a_pooled_egg_comes_back_whole()
    {
        var board = new ObstacleBoard();
        board.Goals.Kinds.Add(ItemType.DragonEgg);
        var egg = (ObstacleDragonEggStackUpController)board.Obstacle(0, 0, ObstaclesType.DragonEgg).ObstacleStackUpController!;
        var piece = (DragonEggObjectController)egg.stackedItems.Peek();

        for (var i = 0; i < 6; i++)
            egg.ExecuteObstacleAction();

        // Checked before Finish, while the dragon is still flying: the goal is already owed but
        // has not yet arrived.
        Assert.Single(board.Goals.InFlight);
        Assert.Empty(board.Goals.Arrived);
        Assert.True(piece.dragonEggHandler.dragonAnimator.IsFlying);
        board.Finish();
        Assert.Single(board.Goals.Arrived);

        var again = (ObstacleDragonEggStackUpController)board.Obstacle(2, 2, ObstaclesType.DragonEgg).ObstacleStackUpController!;
        var reused = (DragonEggObjectController)again.stackedItems.Peek();
        // Proves that the pool handed back the used piece; without this, the checks below could
        // pass on a newly built egg.
        Assert.Same(piece, reused);
        Assert.Equal(DragonEggObjectController.ShellPieces, reused.dragonEggHandler.eggs.Count);
        // The dragon flew off during the first use, so it must be back under its piece and no
        // longer peeking.
        Assert.Same(reused.Transform, reused.dragonEggHandler.dragon.Parent);
        Assert.False(reused.dragonEggHandler.dragonAnimator.IsPeeking);
    }

    [Fact]
    public void A_ten_collected_beside_an_egg_breaks_one_band()
    {
        var game = FlowFixture.Build(ObstacleLevel.Parse([". Egg .", ". R9 ."], (ItemType.DragonEgg, 1)), new FlowFixtureSetup { RealMergeSequence = true });
        game.Composer.Queue("R1");
        game.StepUntilWaiting();

        // R1 is dropped at the x of column 0 and joins the R9 in column 1: 9 + 1 makes the ten,
        // and the egg above it in row 0 takes one hit, from 6 to 5.
        game.Input.SimulationInjection(game.Grid.GetWorldPosition(1, 0).X);
        game.StepUntilLanded();
        game.StepUntilWaiting();

        Assert.Equal(5, game.Cell(0, 1)!.ObstacleStackUpController!.value);
    }

    [Fact]
    public void A_chest_opens_in_three_hits_and_owes_one_reward_a_second_after_the_last()
    {
        var board = new ObstacleBoard();
        var screen = new CountingGiftScreen();
        BoardHooks.GiftChests = screen;
        var cell = board.Obstacle(1, 2, ObstaclesType.GiftChest);
        var chest = (ObstacleGiftChestStackUpController)cell.ObstacleStackUpController!;
        var piece = (GiftChestObjectController)chest.stackedItems.Peek();

        chest.ExecuteObstacleAction();
        chest.ExecuteObstacleAction();
        Assert.Equal(1, piece.giftChestHandler.totalCapCount);
        Assert.Equal(EntityType.Obstacle, cell.entityType);

        chest.ExecuteObstacleAction();
        Assert.Equal(EntityType.Empty, cell.entityType);
        // The cell is free at once but the reward is not due yet: nothing at 0.9 seconds, and by
        // 1.4 seconds the delay has passed.
        board.Host.Advance(0.9f);
        Assert.Equal(0, screen.Opened);
        board.Host.Advance(0.5f);
        // A hit on the opened chest must neither owe a second reward nor play a fourth sound.
        chest.ExecuteObstacleAction();
        board.Finish();

        Assert.Equal(1, screen.Opened);
        Assert.Equal(0, ObstacleBoard.Pools.ObstacleGiftChestBaseObjectControllerPool.CountActive);
        Assert.Equal(0, ObstacleBoard.Pools.ObstacleGiftChestStackUpControllerPool.CountActive);
        Assert.Equal(3, ((SilentAudio)board.Host.Services.Audio).Played.Count(c => c == ObstacleSounds.GiftClip));
    }

    [Fact]
    public void Two_chests_opened_by_one_collection_each_owe_their_reward()
    {
        var game = FlowFixture.Build(ObstacleLevel.Parse([". Gift .", ". R9 .", ". Gift ."]), new FlowFixtureSetup { RealMergeSequence = true });
        var screen = new CountingGiftScreen();
        BoardHooks.GiftChests = screen;
        game.Composer.Queue("R1");
        game.StepUntilWaiting();
        // Two hits each leave both chests one short of opening, so the single ten collected
        // between them gives both their third hit.
        foreach (var row in new[] { 0, 2 })
        {
            var chest = (ObstacleGiftChestStackUpController)game.Cell(row, 1)!.ObstacleStackUpController!;
            chest.ExecuteObstacleAction();
            chest.ExecuteObstacleAction();
        }

        game.Input.SimulationInjection(game.Grid.GetWorldPosition(1, 0).X);
        game.StepUntilLanded();
        game.StepUntilWaiting();
        // Two seconds outlast the reward delay of both chests, so a reward lost because they
        // opened together would show as a count of 1.
        game.Host.Advance(2f);

        Assert.Equal(2, screen.Opened);
    }

    /// <summary>
    /// Stands in for the reward screen and only counts the calls, so a test can tell a missing
    /// reward from a doubled one.
    /// </summary>
    private sealed class CountingGiftScreen : IGiftChestScreen
    {
        public int Opened { get; private set; }

        public void ChestOpened() => Opened++;
    }
}
