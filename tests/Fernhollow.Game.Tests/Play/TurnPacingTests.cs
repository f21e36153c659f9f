/*
 * Plays seeded attempts with LevelPlayer.PlayTimed and compares how many seconds of game time each
 * turn took. A play at 60 frames a second is the reference for other frame rates, and a play
 * without the hurry is the reference for the hurried one. The Play helper fixes the seed, so that
 * only level, frame rate and content differ between two plays. The turn report is checked against
 * such a timed play as well.
 */
using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Game.Tests.Play;

/// <summary>A turn lasts as long in game time whatever the frame rate: the board's chained steps wait for time, not for frames.</summary>
public class TurnPacingTests
{
    // Seeded attempts at shipped levels with long merge chains, leftovers, collections and refills, as shipped (long
    // turns hurry after a while) and with the hurry off (turns of 12 to 19 s at the usual pace).
    [Theory]
    [InlineData(7, 30, true)]
    [InlineData(7, 144, true)]
    [InlineData(2, 30, true)] // at 30 fps a throw comes in the very step its previous turn ended: it starts at the usual pace
    [InlineData(2, 30, false)]
    [InlineData(2, 144, false)]
    public void Every_turn_takes_the_game_time_it_takes_at_60_frames_a_second_within_a_tenth(int level, int framesPerSecond, bool hurry)
    {
        var content = GameContent.Load(new ContentLoader(ContentRoot.Find()));
        // A speed-up factor of 1 leaves the pace unchanged. It is set before the first play
        // because both plays share this content.
        if (!hurry)
            content.Parameters.gameParameterDatas.animationParameters.longTurnSpeedUp = 1f;
        var reference = Play(level, 60, content);
        var other = Play(level, framesPerSecond, content);

        Assert.Equal(reference.Result.Throws, reference.TurnSeconds.Count);
        // Makes sure the attempt holds a long turn at all, as short ones would hardly show a drift
        // between frame rates.
        Assert.Contains(reference.TurnSeconds, seconds => seconds > (hurry ? 5f : 10f));
        // Turns can be compared pair by pair only if both plays took the same course.
        Assert.Equal(reference.Result, other.Result);
        Assert.Equal(reference.TurnSeconds.Count, other.TurnSeconds.Count);
        for (var turn = 0; turn < reference.TurnSeconds.Count; turn++)
        {
            var expected = reference.TurnSeconds[turn];
            // The tolerance grows with the turn: a 10 s turn may be off by 1 s, a 2 s turn by 0.2
            // s.
            Assert.True(
                MathF.Abs(other.TurnSeconds[turn] - expected) <= 0.1f * expected,
                $"turn {turn + 1} of level {level}: {other.TurnSeconds[turn]:0.00} s at {framesPerSecond} fps, {expected:0.00} s at 60 fps");
        }
    }

    [Fact]
    public void Only_a_turn_that_runs_long_is_hurried_and_it_no_longer_keeps_the_player_waiting_for_more_than_8_s()
    {
        var usual = GameContent.Load(new ContentLoader(ContentRoot.Find()));
        usual.Parameters.gameParameterDatas.animationParameters.longTurnSpeedUp = 1f;
        var calm = Play(7, 60, usual);
        // Loads its own content, since sharing the changed one would switch the hurry off here
        // too.
        var hurried = Play(7, 60, GameContent.Load(new ContentLoader(ContentRoot.Find())));

        Assert.True(calm.LongestTurnSeconds > 15f, $"{calm.LongestTurnSeconds} s");
        Assert.InRange(hurried.LongestTurnSeconds, 3f, TurnReport.LongWaitSeconds);
        var longTurn = usual.Parameters.gameParameterDatas.animationParameters.longTurnSeconds;
        // The turn's index is taken before filtering, so each short turn is later compared with
        // the same turn of the hurried play.
        var shortTurns = calm.TurnSeconds.Select((seconds, turn) => (seconds, turn)).Where(t => t.seconds < longTurn).ToList();
        Assert.NotEmpty(shortTurns);
        Assert.All(shortTurns, t => Assert.Equal(t.seconds, hurried.TurnSeconds[t.turn], 0.001f));
    }

    [Fact]
    public void The_turn_report_gives_each_level_s_longest_turn_at_each_rate_and_names_the_levels_that_keep_the_player_waiting()
    {
        var content = PlayContent.BlueBoard(blue: 10, moves: 8);
        // Sets no frame rate, so its times match the report's 60 fps column only while 60 is the
        // default.
        var played = LevelPlayer.PlayTimed(new PlayOptions { LevelNumber = 2, Seed = 1 }, content);

        var lines = TurnReport.Build([2], seed: 1, [60, 30], content).Split(Environment.NewLine);

        Assert.Equal("| Level | Result | Throws | Longest turn | Seconds at 60 fps | Seconds at 30 fps |", lines[0]);
        // The row begins with a pipe, so row[0] is empty and the cells start at 1; row[5] holds
        // the seconds at 60 fps.
        var row = lines[2].Split('|', StringSplitOptions.TrimEntries);
        Assert.Equal(["2", "win", played.Result.Throws.ToString(CultureInfo.InvariantCulture), played.LongestTurn.ToString(CultureInfo.InvariantCulture)], row[1..5]);
        // Half a hundredth allows for the report's rounding to two decimals.
        Assert.Equal(played.LongestTurnSeconds, float.Parse(row[5], CultureInfo.InvariantCulture), 0.005f);
        Assert.Equal(played.LongestTurnSeconds > TurnReport.LongWaitSeconds ? "Turns longer than 8 s at 60 fps: levels 2." : "No turn lasts longer than 8 s at 60 fps.", lines[4]);
    }

    /// <summary>
    /// Both values lie just outside the accepted range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1001)]
    public void A_frame_rate_outside_1_to_1000_is_refused(int framesPerSecond) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelPlayer.PlayTimed(new PlayOptions { LevelNumber = 2, FramesPerSecond = framesPerSecond }, PlayContent.BlueBoard(blue: 10, moves: 8)));

    private static TimedPlay Play(int level, int framesPerSecond, GameContent content) =>
        LevelPlayer.PlayTimed(new PlayOptions { LevelNumber = level, Seed = 1, FramesPerSecond = framesPerSecond }, content);
}
