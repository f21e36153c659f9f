/*
 * Builds the `turns` command, which plays a range of levels at one or more frame rates and prints
 * the table that TurnReport.Build makes. The action loads the content first, because the number of
 * levels in it bounds the range. ParseRates turns the --fps text into whole numbers and throws
 * FormatException at the first part that is not a rate from 1 to 1000.
 */
using System.CommandLine;
using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Cli.Commands;

/// <summary>`turns`: plays one seeded attempt per level and prints each level's longest turn in game seconds.</summary>
public static class TurnsCommand
{
    /// <summary>Builds the command.</summary>
    public static Command Create()
    {
        var levelsOption = new Option<string?>("--levels") { Description = "Levels to play, A-B or one number (default: every level)." };
        var seedOption = new Option<int>("--seed") { Description = "Seed of the game and of the random throws.", DefaultValueFactory = _ => 1 };
        var fpsOption = new Option<string>("--fps") { Description = "Frame rates to play at, comma-separated (the first counts the long waits), e.g. 60,30,144.", DefaultValueFactory = _ => "60" };
        var contentOption = new Option<string?>("--content") { Description = "Content folder (default: the one shipped beside the program)." };
        var remoteOption = new Option<string[]>("--remote") { Description = "Override a remote configuration value, written Record.field=value (repeatable)." };
        var command = new Command("turns", "Play each level once headless and print its longest turn (throw to next stack) in game seconds, as a Markdown table.")
        {
            levelsOption, seedOption, fpsOption, contentOption, remoteOption,
        };
        command.SetAction(parse =>
        {
            var content = GameContent.Load(new ContentLoader(parse.GetValue(contentOption) ?? ContentRoot.Find()));
            var count = content.Levels.GridLevels.Count;
            // Without --levels the range is 1 to count; both ends are inclusive and numbered from
            // 1.
            var (start, end) = parse.GetValue(levelsOption) is { } range ? LevelNumbers.ParseRange(range, count) : (1, count);
            // The order typed is kept, which matters because the first rate is the one that counts
            // the long waits; "60,30" gives 60 and then 30. Signs and decimals are refused, while
            // spaces around a part are trimmed.
            var rates = ParseRates(parse.GetValue(fpsOption)!);
            // Enumerable.Range takes a start and a length, hence the + 1: levels 3 to 5 become
            // Range(3, 3), which yields 3, 4 and 5.
            Console.Write(TurnReport.Build(Enumerable.Range(start, end - start + 1), parse.GetValue(seedOption), rates, content, parse.GetValue(remoteOption) ?? []));
            return 0;
        });
        return command;
    }

    /// <summary>Reads "60" or "60,30,144": whole frame rates from 1 to 1000.</summary>
    public static IReadOnlyList<int> ParseRates(string text) =>
        text.Split(',').Select(part => int.TryParse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var fps) && fps is >= 1 and <= 1000
            ? fps
            : throw new FormatException($"--fps: '{part.Trim()}' is not a frame rate; give whole numbers from 1 to 1000, like 60,30,144.")).ToList();
}
