/*
 * Runs lifts inside a full game from FlowFixture, where the board's own moves and the item pool
 * take part. One test follows the ten SunBlossom entries a lift costs and whether they come back
 * when its cell leaves the board; the other measures the flower's goal flight in frames. Both put
 * a RecordingGoals in GoalTargets.Current before the release, so that the arrival is counted
 * there.
 */
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Fixtures;
using Fernhollow.Game.Tests.Board.Generation;

namespace Fernhollow.Game.Tests.Obstacles;

public class LiftBoardTests
{
    [Theory]
    [InlineData(false, 50)] // the flower still rides: its ten pool entries come back
    [InlineData(true, 40)] // the flower already left: nothing comes back for it
    public void ALiftCellAtTheFarLine_ReturnsTenPerLiftToThePool_WhenTheBoardMovesAway(bool releasedBefore, int sunBlossomAfter)
    {
        // The pool generator belongs to the game: it is made once the game exists and before its first frame.
        var game = FlowFixture.Build(ObstacleLevel.Parse(["R2 B3 L:Y4", "G2 . ."]), new FlowFixtureSetup
        {
            Tune = p => p.possibilityParameters.hasNewPossibility = true,
        });
        var pool = new PossibilityController(new FakeScene(ItemType.Red, ItemType.Yellow));
        pool.AddItemToPool(ItemType.SunBlossom, 50);
        game.StepUntilWaiting();
        var goals = new RecordingGoals();
        GoalTargets.Current = goals;
        var lift = (LiftStackUpController)game.Cell(0, 2)!.LiftStackUpController!;
        // Building the level's one lift has taken ten of the 50 entries.
        Assert.Equal(40, pool.itemPool[ItemType.SunBlossom]);
        if (releasedBefore)
        {
            // Only this case makes SunBlossom a goal, which is why one arrival is expected here
            // and none in the other case.
            goals.Kinds.Add(ItemType.SunBlossom);
            // The pile of 4 and the 10 incoming blocks pass the limit of ten; the one-second
            // advance then covers the whole flight.
            LiftRule.Apply(game.Cell(0, 2), 10, false);
            game.Host.Advance(1f);
        }

        GridEventManager.instance!.GridControl();
        game.StepUntilWaiting();

        Assert.Equal(sunBlossomAfter, pool.itemPool[ItemType.SunBlossom]);
        Assert.Equal(releasedBefore ? 1 : 0, goals.Arrived.Count);
        Assert.True(lift.IsReleased);
        Assert.Equal(0, ObjectPoolingManager.Instance!.LiftSunBlossomStackUpControllerPool.CountActive);
        Assert.Equal(0, ObjectPoolingManager.Instance.LiftBaseObjectControllerPool.CountActive);
    }

    [Theory]
    [InlineData(false, 30)] // the usual half-second goal flight
    [InlineData(true, 20)] // two thirds of it with the faster animations
    public void TheFlowersGoalFlight_TakesTheGoalFlightTime(bool faster, int frames)
    {
        var game = FlowFixture.Start(ObstacleLevel.Parse(["R2 L:Y4 ."]), new FlowFixtureSetup
        {
            Tune = p => p.animationParameters.hasFasterAnimation = faster,
        });
        var goals = new RecordingGoals();
        goals.Kinds.Add(ItemType.SunBlossom);
        GoalTargets.Current = goals;

        // 4 + 3 = 7 blocks would not release the flower, so the release here comes from
        // blocksMoveOn.
        Assert.True(LiftRule.Apply(game.Cell(0, 1), 3, blocksMoveOn: true));
        // The arrival is bracketed: nothing may land by two frames before the expected time, and
        // the flower must have landed one frame after it. For 30 frames that means not by 28, but
        // by 31.
        game.Host.Step(frames - 2);
        Assert.Empty(goals.Arrived);
        game.Host.Step(3);

        Assert.Equal([ItemType.SunBlossom], goals.Arrived);
    }
}
