/*
 * Checks how a turn ends when the thrown stack has several colour groups. A scripted
 * FlowFixtureSequence decides which colours find a partner and how long each merge takes, and logs
 * Started and Completed next to the game's own events. The turn may close, seen as GridControl,
 * only after the last open sequence has ended.
 */
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Throwing;

public sealed class TurnCloseTests
{
    [Fact]
    public void Each_group_of_a_thrown_stack_gets_its_own_sequence_and_the_turn_closes_once_when_the_last_ends()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . R1", ". . B1"));
        FlowFixtureSequence.Install(new FlowFixtureSequence.Script(game.Events.Add)
        {
            Partners = [ItemType.Red, ItemType.Blue],
            Seconds = { [ItemType.Red] = 1f, [ItemType.Blue] = 0.5f, [ItemType.Green] = 0.2f },
        });
        game.Composer.Queue("R2+B2+G2");
        // The start has already dealt a stack, so raising this event deals the queued one.
        EventManager.instance!.CenterObjectInitializing();
        game.StepUntilWaiting();
        game.Events.Clear();

        game.Input.SimulationInjection(0.5f);
        // The count is back at 0 once the turn has closed, so its peak is sampled inside the wait
        // condition.
        var mostAtOnce = 0;
        game.Host.StepUntil(() =>
        {
            mostAtOnce = Math.Max(mostAtOnce, game.Slots.SequenceControllerCount);
            return game.Events.Contains("GridReady");
        }, 600);

        Assert.Equal(3, mostAtOnce);
        // The durations 1, 0.5 and 0.2 make the groups finish in the reverse of their starting
        // order, so closing on the first completion would put GridControl too early.
        Assert.Equal(
            ["Started:Red", "Started:Blue", "Started:Green", "Completed:Green", "Completed:Blue", "Completed:Red", "GridControl"],
            game.Events.Where(e => e.Contains(':') || e == "GridControl"));
        Assert.Equal(0, game.Slots.SequenceControllerCount);
        Assert.Equal(19, game.Moves);
    }

    [Fact]
    public void A_top_group_without_a_partner_leaves_the_groups_below_it_covered()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . R1", ". . B1"));
        FlowFixtureSequence.Install(new FlowFixtureSequence.Script(game.Events.Add) { Partners = [ItemType.Blue] });
        game.Composer.Queue("R2+B2");
        EventManager.instance!.CenterObjectInitializing();
        game.StepUntilWaiting();
        game.Events.Clear();

        game.Input.SimulationInjection(-0.5f);
        game.StepUntilWaiting();

        // Red lies on top and finds no partner, so Blue below it never starts, although Blue has
        // one.
        Assert.Equal(["Started:Red", "Completed:Red"], game.Events.Where(e => e.Contains(':')));
        Assert.Equal(1, game.Events.Count(e => e == "GridControl"));
    }
}
