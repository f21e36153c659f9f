/*
 * Plays a single attempt from the command line and prints its formatted result. The action parses
 * the release positions, loads the content, and then checks the level number and the positions
 * against that content before LevelPlayer.Play starts. The two public helpers hold the rules for
 * the positions: ParseThrows turns text into finite numbers, and CheckThrowsFitTheBoard compares
 * them with the width of the chosen level's board. Both report bad input as a FormatException,
 * which the action prints.
 */
using System.CommandLine;
using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Cli.Commands;

/// <summary>`play`: plays one attempt at a level headless and prints how it ended.</summary>
public static class PlayCommand
{
    /// <summary>Builds the command.</summary>
    public static Command Create()
    {
        var levelOption = new Option<int>("--level") { Description = "Level number (1 = the first level).", DefaultValueFactory = _ => 1 };
        var seedOption = new Option<int>("--seed") { Description = "Seed of the game and of the random throws.", DefaultValueFactory = _ => 0 };
        var throwsOption = new Option<string?>("--throws") { Description = "Release positions to throw first, comma-separated world x values (e.g. -1.5,0.5); random throws follow." };
        var contentOption = new Option<string?>("--content") { Description = "Content folder (default: the one shipped beside the program)." };
        var remoteOption = new Option<string[]>("--remote") { Description = "Override a remote configuration value, written Record.field=value (repeatable)." };
        var analyticsOption = new Option<string?>("--analytics") { Description = "Folder to write the attempt's analytics events into (analytics.jsonl); by default they stay in memory." };
        var command = new Command("play", "Play one attempt at a level headless and print the result.") { levelOption, seedOption, throwsOption, contentOption, remoteOption, analyticsOption };
        command.SetAction(parse =>
        {
            try
            {
                // Parsing needs no content, so a mistyped list is reported before the content is
                // loaded.
                var throws = ParseThrows(parse.GetValue(throwsOption));
                var root = parse.GetValue(contentOption) ?? ContentRoot.Find();
                var content = GameContent.Load(new ContentLoader(root));
                // The number must be checked before the next statement, which uses level - 1 as an
                // index into the zero-based level list.
                var level = LevelNumbers.Check(parse.GetValue(levelOption), content.Levels.GridLevels.Count);
                CheckThrowsFitTheBoard(throws, level, content.Levels.GridLevels[level - 1].levelData.GridData.row);
                var result = LevelPlayer.Play(new PlayOptions
                {
                    LevelNumber = level,
                    Seed = parse.GetValue(seedOption),
                    Throws = throws,
                    RemoteOverrides = parse.GetValue(remoteOption) ?? [],
                    AnalyticsFolder = parse.GetValue(analyticsOption),
                }, content);
                // Exit code 0 means that the attempt was played to a result; how it ended shows in
                // the printed text and not in the code.
                Console.WriteLine(result.Format());
                return 0;
            }
            catch (Exception error) when (error is ContentValidationException or FormatException or ArgumentOutOfRangeException or InvalidOperationException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// Throws unless every release lies over the board of <paramref name="rows"/> lanes one unit wide, centred on x = 0;
    /// a release past the outer lanes would fly nowhere.
    /// </summary>
    public static void CheckThrowsFitTheBoard(IReadOnlyList<float> throws, int level, int rows)
    {
        // Dividing by 2f keeps the half lane of an odd count: 5 rows give -2.5 to 2.5. Both edges
        // are accepted, so 2.5 passes and 2.6 throws. NaN would pass both comparisons, which is
        // why ParseThrows has to reject it beforehand.
        var half = rows / 2f;
        foreach (var x in throws)
        {
            if (x < -half || x > half)
                throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"--throws: {x} lies outside the board of level {level}: its {rows} lanes span x from {-half} to {half}."));
        }
    }

    /// <summary>Reads "x1,x2,…" (invariant culture); empty or null gives no throws.</summary>
    public static IReadOnlyList<float> ParseThrows(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        // An empty part fails too, so "1,,2" and a trailing comma are errors and are not skipped.
        // ToList runs the conversion here; without it the exception would surface later, when the
        // list is first read.
        return text.Split(',').Select(part => float.TryParse(part.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
            ? x
            : throw new FormatException($"--throws: '{part.Trim()}' is not a number; give world x positions like -1.5,0.5,1.5.")).ToList();
    }
}
