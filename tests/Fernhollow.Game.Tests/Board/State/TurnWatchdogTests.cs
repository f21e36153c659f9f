/*
 * Checks the error logged when a turn stops making progress, read from a MemoryLogSink that is
 * added once the game has started. One test leaves a merge sequence open and expects a single
 * report; the other leaves the game waiting for the player and expects none.
 */
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.State;

public sealed class TurnWatchdogTests
{
    [Fact]
    public void A_turn_that_stops_moving_is_reported_once_with_what_it_waits_for()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . R1", ". . B1", ". . G1"));
        var log = new MemoryLogSink();
        game.Host.Services.LogSinks.Add(log);

        // A sequence counted but never started: nothing will close the turn and no routine waits for it.
        game.Slots.IncreaseSequenceCount();
        game.Host.Advance(300f);

        // Assert.Single fails on a missing report as well as on a repeated one.
        var report = Assert.Single(log.At(LogLevel.Error), m => m.StartsWith("The turn has made no progress", StringComparison.Ordinal));
        Assert.Contains("1 merge sequence to finish", report);
    }

    [Fact]
    public void A_player_who_takes_their_time_is_not_reported()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . R1", ". . B1", ". . G1"));
        var log = new MemoryLogSink();
        game.Host.Services.LogSinks.Add(log);

        // Twice as long as the stalled turn above, so a limit that merely counted time would show
        // up here.
        game.Host.Advance(600f);

        Assert.Empty(log.At(LogLevel.Error));
    }
}
