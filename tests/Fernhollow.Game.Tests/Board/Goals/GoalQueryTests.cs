/*
 * Checks the questions that stack generation asks about the goals and that a plain game scene uses
 * the real generator. The first two tests compare the answers of the goal controller with those
 * read through LiveGenerationScene, which takes its data from the running game. The last one
 * builds a scene without the goal fixture and looks at what gets dealt.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Goals;

public sealed class GoalQueryTests
{
    private static readonly (string, int)[] Mixed = [("R", 5), ("X", 2), ("S", 3), ("*", 0)];

    /// <summary>
    /// At 20 moves red counts 5 + 1 and the finished rainbow goal 0 + 1, which makes 7; the sun
    /// blossom adds 3 + 1 on request, which makes 11. At 4 moves each counted goal weighs 5 more,
    /// so the totals are 7 + 10 and 11 + 15. The box goal never enters.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 7)]
    [InlineData(true, 20, 11)]
    [InlineData(false, 4, 17)]
    [InlineData(true, 4, 26)]
    public void The_generators_goal_weight_skips_obstacle_goals_counts_lifts_on_request_and_grows_in_the_last_moves(bool hasLiftItem, int moves, int total)
    {
        var game = GoalGame.Start([". R1 G1"], Mixed, [], moves: moves);
        var scene = new LiveGenerationScene();

        Assert.Equal(total, game.Goals.GetTotalGoalValues(hasLiftItem));
        Assert.Equal(total, scene.GoalEntries.GetTotalGoalValues(hasLiftItem, scene.MovesCount));
    }

    [Fact]
    public void The_generators_see_every_goal_with_its_visible_count_and_kind()
    {
        var game = GoalGame.Start([". R1 G1"], Mixed, []);
        // Lowers only red's logical count, so its entry below still shows 5, while the visible
        // update on the next line takes the box goal from 2 to 1.
        game.Goals.UpdateInvisibleGoalHandlers(ItemType.Red);
        game.Goals.UpdateGoalHandlers(ItemType.Box);

        Assert.Equal(
            [
                new GoalEntry(ItemType.Red, 5, false, false, false),
                new GoalEntry(ItemType.Box, 1, false, true, false),
                new GoalEntry(ItemType.SunBlossom, 3, false, false, true),
                new GoalEntry(ItemType.Rainbow, 0, true, false, false),
            ],
            new LiveGenerationScene().GoalEntries);
        // Red answers its visible 5 plus 1, and a colour without a goal answers 0.
        Assert.Equal((6, 0), (game.Goals.GetGoalValue(ItemType.Red), game.Goals.GetGoalValue(ItemType.Blue)));
        Assert.Equal((true, false), (game.Goals.IsCompletedGoal(ItemType.Rainbow), game.Goals.IsCompletedGoal(ItemType.Blue)));
        Assert.Equal(9, game.Goals.GetObjectivesLeft());
    }

    [Fact]
    public void A_game_scene_without_scripted_deals_gets_the_real_next_stack_generation()
    {
        var host = new HeadlessHost(3);
        var level = FlowFixtureLevel.Parse(". R1 G1", ". B1 Y2");
        // Built directly because the fixture behind GoalGame deals from a scripted queue, which
        // would hide the composer under test.
        BoardScene.Create(new BoardSceneOptions { Level = level });

        // The controller can exist before its pile is complete, so the wait includes its done flag
        // before the stack is inspected.
        Assert.True(host.StepUntil(() => StackSlotManager.Instance!.GetActiveMultiObjectController() is { IsInitializeStackUpControllerDone: true }, 2_000));
        Assert.IsType<NextStackComposer>(CellComposition.Current);
        Assert.NotEmpty(StackSlotManager.Instance!.GetActiveMultiObjectController()!.ObjectStackUpControllerStack);
    }
}
