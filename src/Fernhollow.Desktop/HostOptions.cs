using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Simulation;
using Fernhollow.Hosting;

namespace Fernhollow.Desktop;

/// <summary>
/// The window host's command line (see <c>--help</c>): <c>--screenshot PATH --frames N --level N --measure [N] --measure-start --warmup N
/// --size WxH --open SCREEN --contact-sheet PATH --debug --data FOLDER --seed N</c>, and bots to watch with
/// <c>--simulate</c> and the simulation plan's options, which the command-line host shares.
/// </summary>
internal sealed record HostOptions
{
    /// <summary>Where to save a picture of the last frame, or null to play normally.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to render before the screenshot (or the measurement) ends the run.</summary>
    public int Frames { get; init; } = 120;

    /// <summary>The level to open (1 = the first authored level), or null to continue from the player's stored progress.</summary>
    public int? Level { get; init; }

    /// <summary>True times every frame and prints the median.</summary>
    public bool Measure { get; init; }

    /// <summary>
    /// True prints how long the program took from its launch to its first frame on screen, and each phase of it, then exits.
    /// Otherwise it is an ordinary start (the data folder, the sound device), so it measures what a player waits for.
    /// </summary>
    public bool MeasureStart { get; init; }

    /// <summary>Frames a measured run draws before it starts counting (start-up, first-use compiling, the level's intro).</summary>
    public int Warmup { get; init; } = 120;

    /// <summary>Frames the run draws before it ends by itself: the warm-up and the counted frames of a measurement.</summary>
    public int TotalFrames => Measure ? Warmup + Frames : Frames;

    /// <summary>Window width in pixels when <c>--size</c> is not given.</summary>
    public const int DefaultWindowWidth = 540;

    /// <summary>Window height in pixels when <c>--size</c> is not given.</summary>
    public const int DefaultWindowHeight = 960;

    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get; init; } = DefaultWindowWidth;

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>Folder for preferences and logs, or null for the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the game's random source, or null to take one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Bots to watch instead of a normal game (<c>--simulate</c>), or null to play.</summary>
    public SimulationPlanRequest? Simulation { get; init; }

    /// <summary>Game time scale while watching bots: 1 plays at a player's pace, 99 as fast as the unattended tool.</summary>
    public float SimulationSpeed { get; init; } = 1f;

    /// <summary>The screen to open directly (<c>--open NAME</c>), or null to start normally.</summary>
    public string? Open { get; init; }

    /// <summary>True allows the tester's debug page (F1) in a release build (<c>--debug</c>).</summary>
    public bool Debug { get; init; }

    /// <summary>Where to save a picture of every screen that can be opened directly, or null.</summary>
    public string? ContactSheetPath { get; init; }

    /// <summary>Where to write the fonts' rasterised atlases and exit (a build step), or null.</summary>
    public string? BakeFontsFolder { get; init; }

    /// <summary>How far the game's calendar clock runs ahead of the machine's (debug fast-forward of lives, weeks and days).</summary>
    public TimeSpan ClockOffset { get; init; }

    /// <summary>True when the command line asked for the help text instead of a run.</summary>
    public bool HelpRequested { get; init; }

    /// <summary>True when the run ends by itself after <see cref="Frames"/> frames.</summary>
    public bool IsScripted => ScreenshotPath is not null || Measure || ContactSheetPath is not null;

    /// <summary>Reads <paramref name="args"/>; throws <see cref="ArgumentException"/> with a message for the player on a bad option.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var line = new HostCommandLine();
        var parse = line.Root.Parse(args);
        if (parse.Action is System.CommandLine.Help.HelpAction)
            return new HostOptions { HelpRequested = true };
        if (parse.UnmatchedTokens.Count > 0)
            throw new ArgumentException($"Unknown option '{parse.UnmatchedTokens[0]}'. See --help for the options.");
        if (parse.Errors.Count > 0)
            throw new ArgumentException(MessageOf(parse.Errors[0]));
        return line.Read(parse);
    }

    /// <summary>
    /// True unless <paramref name="args"/> ask for another window size, for the help text or for no window at all
    /// (<c>--bake-fonts</c>): then the window can be opened at the default size while the options are still being read.
    /// </summary>
    public static bool KeepsDefaultWindow(IReadOnlyList<string> args) =>
        !args.Any(a => a is "--size" or "--help" or "-h" or "-?" or "/?" or "/h" or "--bake-fonts"
            || a.StartsWith("--size=", StringComparison.Ordinal) || a.StartsWith("--size:", StringComparison.Ordinal) || a.StartsWith("--bake-fonts", StringComparison.Ordinal));

    /// <summary>
    /// True when <paramref name="args"/> ask for a player's start, which shows the loading screen first: not a
    /// screenshot, a frame measurement, a contact sheet, the help text or baked fonts. A guess from the words alone, for
    /// work that can begin before the options are read; the read options decide (<see cref="IsScripted"/>).
    /// </summary>
    public static bool ShowsLoadingScreen(IReadOnlyList<string> args) =>
        !args.Any(a => a is "--screenshot" or "--measure" or "--contact-sheet" or "--help" or "-h" or "-?" or "/?" or "/h" or "--bake-fonts"
            || (a.StartsWith("--", StringComparison.Ordinal) && a.IndexOfAny(['=', ':']) is var end and > 0
                && a[..end] is "--screenshot" or "--measure" or "--contact-sheet" or "--bake-fonts"));

    /// <summary>Writes the help text of every option to standard output.</summary>
    public static void PrintHelp() => new HostCommandLine().Root.Parse(["--help"]).Invoke();

    // A missing value reads "--level needs a value."; the options' own checks already speak to the player.
    private static string MessageOf(ParseError error) =>
        error.SymbolResult is OptionResult { Tokens.Count: 0 } option && option.Option.Arity.MinimumNumberOfValues > 0
            ? $"{option.Option.Name} needs a value."
            : error.Message;

    // The options and how they become a HostOptions.
    private sealed class HostCommandLine
    {
        private readonly Option<string?> screenshot = new("--screenshot") { Description = "Render the frames, save the last one as a PNG at this path and exit." };
        private readonly Option<int?> frames = new("--frames") { Description = "Frames a screenshot or measurement renders (default 120; 300 for --measure).", CustomParser = r => Whole(r, "--frames", 1) };
        private readonly Option<int?> level = new("--level") { Description = "Open level N (1 = the first authored level) instead of the stored progress.", CustomParser = r => Whole(r, "--level", 1) };
        private readonly Option<int?> measure = new("--measure") { Description = "After a warm-up, render N frames (default 300) as fast as possible and print the frame times.", Arity = ArgumentArity.ZeroOrOne, CustomParser = r => r.Tokens.Count == 0 ? null : Whole(r, "--measure", 1) };
        private readonly Option<bool> measureStart = new("--measure-start") { Description = "Print the time from launch to the first frame on screen, and its phases, then exit." };
        private readonly Option<int?> warmup = new("--warmup") { Description = "Frames a measurement draws before it starts counting (default 120).", CustomParser = r => Whole(r, "--warmup", 0) };
        private readonly Option<(int Width, int Height)?> size = new("--size") { Description = "Window size in pixels, WIDTHxHEIGHT (default 540x960).", CustomParser = Size };
        private readonly Option<string?> open = new("--open") { Description = "Open a screen directly, by its name in the catalogue of screens." };
        private readonly Option<string?> bakeFonts = new("--bake-fonts") { Description = "Rasterise both faces into atlases in this folder, which the game reads instead of rasterising them (a build step), and exit." };
        private readonly Option<string?> contactSheet = new("--contact-sheet") { Description = "Save a picture of every screen that can be opened directly at this path and exit." };
        private readonly Option<bool> debug = new("--debug") { Description = "Allow the tester's debug page (F1) in a release build." };
        private readonly Option<string?> data = new("--data") { Description = "Keep preferences, logs and analytics in this folder instead of the user's data folder." };
        private readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's random source (default: from the clock; fixed for screenshots and measurements).", CustomParser = r => Whole(r, "--seed", int.MinValue) };
        private readonly Option<TimeSpan> clockOffset = new("--clock-offset") { Description = "Run the game's calendar clock ahead (or behind) the machine's, e.g. 90m, 2h, 1d12h or -45s (debug).", CustomParser = ClockOffset };
        private readonly Option<string[]> remote = new(RemoteOverrides.Option) { Description = "Override a remote configuration value, written Record.field=value (repeatable)." };
        private readonly Option<bool> simulate = new("--simulate") { Description = "Watch bots play the simulation plan instead of playing." };
        private readonly Option<float> speed = new("--speed") { Description = "Game speed while watching bots, 0.1 to 100 (default 1).", DefaultValueFactory = _ => 1f, CustomParser = Speed };
        private readonly SimulationPlanOptions plan = new();

        public HostCommandLine()
        {
            Root = new RootCommand("Fernhollow in a portrait window.")
            {
                screenshot, frames, level, measure, measureStart, warmup, size, open, contactSheet, bakeFonts, debug, data, seed, clockOffset, remote, simulate, speed,
            };
            foreach (var option in plan.All)
                Root.Options.Add(option);
        }

        public RootCommand Root { get; }

        public HostOptions Read(ParseResult parse)
        {
            var measured = parse.GetResult(measure) is { Implicit: false };
            var counted = parse.GetValue(measure) ?? parse.GetValue(frames);
            var (width, height) = parse.GetValue(size) ?? (DefaultWindowWidth, DefaultWindowHeight);
            var simulating = parse.GetValue(simulate);
            if (!simulating && (plan.AnyGiven(parse) || parse.GetResult(speed) is { Implicit: false }))
                throw new ArgumentException("--levels, --user, --users, --attempts, --speed and --mode go with --simulate.");
            SimulationPlanRequest? request = null;
            if (simulating)
            {
                try
                {
                    request = plan.Read(parse);
                }
                catch (FormatException error)
                {
                    throw new ArgumentException(error.Message, error);
                }
            }

            return new HostOptions
            {
                ScreenshotPath = parse.GetValue(screenshot),
                Frames = counted ?? (measured ? 300 : 120),
                Level = parse.GetValue(level),
                Measure = measured,
                MeasureStart = parse.GetValue(measureStart),
                Warmup = parse.GetValue(warmup) ?? 120,
                WindowWidth = width,
                WindowHeight = height,
                DataFolder = parse.GetValue(data),
                Seed = parse.GetValue(seed),
                Simulation = request,
                SimulationSpeed = parse.GetValue(speed),
                Open = parse.GetValue(open) is { } name ? OpenTargets.Find(name).Name : null,
                Debug = parse.GetValue(debug),
                ContactSheetPath = parse.GetValue(contactSheet),
                BakeFontsFolder = parse.GetValue(bakeFonts),
                ClockOffset = parse.GetValue(clockOffset),
            };
        }

        private static int? Whole(ArgumentResult result, string name, int least)
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (int.TryParse(text, least < 0 ? NumberStyles.AllowLeadingSign : NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= least)
                return value;
            result.AddError(least switch
            {
                < 0 => $"{name} needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.",
                0 => $"{name} needs a whole number of 0 or more, not '{text}'.",
                _ => $"{name} needs a whole number above 0, not '{text}'.",
            });
            return null;
        }

        private static (int Width, int Height)? Size(ArgumentResult result)
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            var parts = text.Split('x');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w is >= 90 and <= 16_384 && h is >= 160 and <= 16_384)
                return (w, h);
            result.AddError($"--size needs WIDTHxHEIGHT from 90x160 to 16384x16384, not '{text}'.");
            return null;
        }

        private static TimeSpan ClockOffset(ArgumentResult result)
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            try
            {
                return OffsetWallClock.ParseOffset(text);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                result.AddError(error.Message);
                return TimeSpan.Zero;
            }
        }

        private static float Speed(ArgumentResult result)
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0.1f and <= 100f)
                return value;
            result.AddError($"--speed needs a number from 0.1 to 100, not '{text}'.");
            return 1f;
        }
    }
}
