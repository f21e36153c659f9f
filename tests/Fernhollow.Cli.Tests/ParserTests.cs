/*
 * Pins the rules by which option text becomes levels, shards and throws, and the rule for
 * simulate's exit code. The tests call the static helpers directly and pass level and row counts
 * as plain numbers. Refused input has to surface as a FormatException whose message tells the user
 * what was wrong, so messages are checked too.
 */
using Fernhollow.Game.Data;
using Fernhollow.Cli.Commands;
using Fernhollow.Cli.Simulation;

namespace Fernhollow.Cli.Tests;

public class ParserTests
{
    [Theory]
    [InlineData("1", 60, 1, 1)]
    [InlineData("60", 60, 60, 60)]
    [InlineData("3-7", 60, 3, 7)]
    [InlineData(" 2 - 2 ", 60, 2, 2)]
    public void A_level_or_a_range_of_existing_levels_is_read(string text, int levelCount, int start, int end) =>
        Assert.Equal((start, end), LevelNumbers.ParseRange(text, levelCount));

    [Theory]
    [InlineData("0", "level 0 does not exist (there are 60 levels, numbered 1 to 60)")]
    [InlineData("61", "level 61 does not exist (there are 60 levels, numbered 1 to 60)")]
    [InlineData("1-99", "level 99 does not exist (there are 60 levels, numbered 1 to 60)")]
    [InlineData("7-3", "\"7-3\" is not a level or a range of levels: write one level number, or A-B with A ≤ B (there are 60 levels, numbered 1 to 60)")]
    [InlineData("3-", "\"3-\" is not a level or a range of levels: write one level number, or A-B with A ≤ B (there are 60 levels, numbered 1 to 60)")]
    [InlineData("two", "\"two\" is not a level or a range of levels: write one level number, or A-B with A ≤ B (there are 60 levels, numbered 1 to 60)")]
    public void A_level_that_does_not_exist_gets_the_one_message_of_every_command(string text, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => LevelNumbers.ParseRange(text, 60)).Message);
        // Only "0" and "61" parse as one integer, so only those rows also go through Check, which
        // must word the error exactly as ParseRange does.
        if (int.TryParse(text, out var single))
            Assert.Equal(message, Assert.Throws<FormatException>(() => LevelNumbers.Check(single, 60)).Message);
    }

    [Theory]
    [InlineData("1/1", 1, 1)]
    [InlineData("2/4", 2, 4)]
    public void A_shard_is_read_as_K_of_N(string text, int index, int count) =>
        Assert.Equal((index, count), SimulateOptions.ParseShard(text));

    /// <summary>
    /// K counts from 1 up to and including N: 4/4 would be the last shard of four, so 0/4 and 5/4
    /// fall just outside.
    /// </summary>
    [Theory]
    [InlineData("0/4")]
    [InlineData("5/4")]
    [InlineData("2")]
    [InlineData("a/b")]
    public void A_shard_outside_its_count_is_refused(string text) =>
        Assert.Contains("K/N", Assert.Throws<FormatException>(() => SimulateOptions.ParseShard(text)).Message);

    /// <summary>
    /// Empty text means no throws, while an empty item between commas, as in "1,,2" below, is an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("-1.5,0.5,2", new[] { -1.5f, 0.5f, 2f })]
    [InlineData("", new float[0])]
    [InlineData(" 1 ", new[] { 1f })]
    public void Throws_are_read_as_world_x_positions(string text, float[] expected) =>
        Assert.Equal(expected, PlayCommand.ParseThrows(text));

    /// <summary>
    /// .NET's float parsing accepts "NaN", so a successful parse alone is not enough to let a throw
    /// through.
    /// </summary>
    [Theory]
    [InlineData("1,x")]
    [InlineData("NaN")]
    [InlineData("1,,2")]
    public void A_throw_that_is_not_a_number_is_refused(string text) =>
        Assert.Contains("--throws", Assert.Throws<FormatException>(() => PlayCommand.ParseThrows(text)).Message);

    /// <summary>
    /// The board reaches half its row count to either side of x = 0, edges included: 5 rows allow
    /// 2.5 but not 3, and 4 rows allow -2 but not 2.01.
    /// </summary>
    [Theory]
    [InlineData(5, 2.5f, true)]
    [InlineData(5, -2.5f, true)]
    [InlineData(5, 3f, false)]
    [InlineData(4, 2.01f, false)]
    [InlineData(4, -2f, true)]
    public void A_throw_must_lie_over_the_board(int rows, float x, bool fits)
    {
        var check = () => PlayCommand.CheckThrowsFitTheBoard([x], 2, rows);
        if (fits)
            check();
        else
            Assert.Contains("outside the board of level 2", Assert.Throws<FormatException>(check).Message);
    }

    /// <summary>
    /// With no attempts both counts are 0 and the code is still 0, so testing the counts for
    /// equality alone would break the last row.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 9, 0)]
    [InlineData(10, 10, 1)]
    [InlineData(0, 0, 0)]
    public void Simulate_fails_only_when_every_attempt_failed(int attempts, int failed, int exitCode) =>
        Assert.Equal(exitCode, SimulateRun.ExitCodeOf(attempts, failed));
}
