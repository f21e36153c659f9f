using System.Globalization;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Simulation;

namespace Fernhollow.Desktop;

/// <summary>The window host's command line: <c>--screenshot PATH --frames N --level N --measure [N] --warmup N --size WxH --open SCREEN --contact-sheet PATH --debug --data FOLDER --seed N</c>.</summary>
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

    /// <summary>Frames a measured run draws before it starts counting (start-up, first-use compiling, the level's intro).</summary>
    public int Warmup { get; init; } = 120;

    /// <summary>Frames the run draws before it ends by itself: the warm-up and the counted frames of a measurement.</summary>
    public int TotalFrames => Measure ? Warmup + Frames : Frames;

    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; init; } = 960;

    /// <summary>Folder for preferences and logs, or null for the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the game's random source, or null to take one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Bots to watch instead of a normal game (<c>--simulate</c>), or null to play.</summary>
    public SimulationRequest? Simulation { get; init; }

    /// <summary>The screen to open directly (<c>--open NAME</c>), or null to start normally.</summary>
    public string? Open { get; init; }

    /// <summary>True allows the tester's debug page (F1) in a release build (<c>--debug</c>).</summary>
    public bool Debug { get; init; }

    /// <summary>Where to save a picture of every screen that can be opened directly, or null.</summary>
    public string? ContactSheetPath { get; init; }

    /// <summary>True when the run ends by itself after <see cref="Frames"/> frames.</summary>
    public bool IsScripted => ScreenshotPath is not null || Measure || ContactSheetPath is not null;

    /// <summary>How far the game's calendar clock runs ahead of the machine's (debug fast-forward of lives, weeks and days).</summary>
    public TimeSpan ClockOffset { get; init; }

    /// <summary>Reads <paramref name="args"/>; throws <see cref="ArgumentException"/> with a message for the player on a bad option.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            string Next(string name) => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            switch (args[i])
            {
                case "--screenshot":
                    options = options with { ScreenshotPath = Next("--screenshot") };
                    break;
                case "--frames":
                    options = options with { Frames = Positive("--frames", Next("--frames")) };
                    framesGiven = true;
                    break;
                case "--level":
                    options = options with { Level = Positive("--level", Next("--level")) };
                    break;
                case "--measure":
                    options = options with { Measure = true };
                    if (i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
                    {
                        options = options with { Frames = n };
                        framesGiven = true;
                        i++;
                    }

                    break;
                case "--warmup":
                    options = options with { Warmup = NotNegative("--warmup", Next("--warmup")) };
                    break;
                case "--size":
                    var (w, h) = Size(Next("--size"));
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--open":
                    options = options with { Open = OpenTargets.Find(Next("--open")).Name };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "--contact-sheet":
                    options = options with { ContactSheetPath = Next("--contact-sheet") };
                    break;
                case "--data":
                    options = options with { DataFolder = Next("--data") };
                    break;
                case "--clock-offset":
                    options = options with { ClockOffset = OffsetWallClock.ParseOffset(Next("--clock-offset")) };
                    break;
                case "--seed":
                    options = options with { Seed = int.Parse(Next("--seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) };
                    break;
                case "--simulate":
                    options = options with { Simulation = options.Simulation ?? new SimulationRequest() };
                    break;
                case "--levels":
                    options = options with { Simulation = Sim(options).WithLevels(Next("--levels")) };
                    break;
                case "--user":
                    var sim = Sim(options);
                    options = options with { Simulation = sim with { Users = [.. sim.Users, UserList.Parse(Next("--user"))] } };
                    break;
                case "--users":
                    var withFile = Sim(options);
                    options = options with { Simulation = withFile with { Users = [.. withFile.Users, .. UserList.FromFile(Next("--users"))] } };
                    break;
                case "--attempts":
                    options = options with { Simulation = Sim(options) with { Attempts = Positive("--attempts", Next("--attempts")) } };
                    break;
                case "--speed":
                    options = options with { Simulation = Sim(options).WithSpeed(Next("--speed")) };
                    break;
                case "--mode":
                    options = options with { Simulation = Sim(options) with { Mode = SimulationModeNames.Parse(Next("--mode")) } };
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'. Options: --screenshot PATH, --frames N, --level N, --measure [N], --warmup N, --size WxH, --open SCREEN, --contact-sheet PATH, --debug, --data FOLDER, --seed N, --clock-offset SPAN, --remote Record.field=value; watching bots: --simulate [--levels A-B] [--user name=p1,..,p5] [--users FILE] [--attempts N] [--speed S] [--mode user|define|item].");
            }
        }

        if (options.Measure && !framesGiven)
            options = options with { Frames = 300 };
        return options;
    }

    // Simulation options only make sense after --simulate.
    private static SimulationRequest Sim(HostOptions options) =>
        options.Simulation ?? throw new ArgumentException("--levels, --user, --users, --attempts, --speed and --mode go with --simulate.");

    private static int Positive(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new ArgumentException($"{name} needs a whole number above 0, not '{text}'.");

    private static int NotNegative(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ArgumentException($"{name} needs a whole number, not '{text}'.");

    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 90 && h >= 160)
            return (w, h);
        throw new ArgumentException($"--size needs WIDTHxHEIGHT of at least 90x160, not '{text}'.");
    }
}
