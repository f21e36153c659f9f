using System.Text.RegularExpressions;

namespace Fernhollow.Desktop.Tests.Window;

/// <summary>The start of the window program: the font cache in the data folder, and the start-up measurement.</summary>
[Trait("Category", "Window")]
[Collection(DesktopProcess.Collection)]
public sealed partial class StartupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-startup-").FullName;

    /// <inheritdoc />
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void Fonts_from_the_cache_draw_what_fresh_fonts_draw_and_a_damaged_cache_is_made_again()
    {
        var data = Path.Combine(folder, "data");
        var bold = Path.Combine(data, "cache", "DejaVuSans-Bold.atlas");
        var regular = Path.Combine(data, "cache", "DejaVuSans.atlas");

        var fresh = Shot("fresh", data: null);
        Shot("filling the cache", data);
        var made = File.ReadAllBytes(bold);
        Assert.True(File.Exists(regular), "The regular face was not cached.");
        File.WriteAllBytes(bold, made[..(made.Length / 2)]);
        var rebuilt = Shot("one face rebuilt", data);
        var cached = Shot("both faces cached", data);

        Assert.Equal(made, File.ReadAllBytes(bold));
        Assert.Equal(fresh.Pixels, rebuilt.Pixels);
        Assert.Equal(fresh.Pixels, cached.Pixels);
    }

    [DisplayFact]
    public void The_start_measurement_prints_the_time_to_the_first_frame_and_its_phases_then_exits()
    {
        var run = DesktopProcess.Run(["--measure-start", "--data", Path.Combine(folder, "data")]);

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        var line = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("launch to first frame ms:", StringComparison.Ordinal));
        Assert.Matches(Measurement(), line);
        foreach (var phase in new[] { "runtime", "options", "content (background)", "fonts (background)", "window", "fonts", "loading screen frame", "game start", "first frame" })
            Assert.Contains($" {phase} ", line, StringComparison.Ordinal);
    }

    [DisplayFact]
    public void With_a_display_a_bad_option_or_bad_content_still_stops_the_host_with_one_line()
    {
        var missing = Path.Combine(folder, "no-content");
        var cases = new (string[] Args, Dictionary<string, string?> Environment, string Expected)[]
        {
            (["--fullscreen"], new(), "Unknown option '--fullscreen'"),
            (["--frames", "0"], new(), "--frames needs a whole number above 0"),
            (["--level", "999", "--data", Path.Combine(folder, "data")], new(), "choose a level from 1 to"),
            (["--frames", "1", "--screenshot", Path.Combine(folder, "never.png")], new() { ["FERNHOLLOW_CONTENT"] = missing }, missing),
        };

        foreach (var (args, environment, expected) in cases)
        {
            var run = DesktopProcess.Run(args, environment);

            Assert.True(run.ExitCode == 1, $"{string.Join(' ', args)} exited with {run.ExitCode}:\n{run.Errors}");
            Assert.Contains(expected, run.Errors, StringComparison.Ordinal);
        }

        Assert.False(File.Exists(Path.Combine(folder, "never.png")));
    }

    // The loading screen's texts in both faces, two frames in.
    private ScreenshotPixels Shot(string name, string? data)
    {
        var shot = Path.Combine(folder, name + ".png");
        var run = DesktopProcess.Run(data is null ? ["--screenshot", shot, "--frames", "2"] : ["--screenshot", shot, "--frames", "2", "--data", data]);
        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}) on the run '{name}':\n{run.Errors}");
        return ScreenshotPixels.Load(shot);
    }

    [GeneratedRegex(@"^launch to first frame ms: [1-9]\d*; launch to the game's first frame ms: [1-9]\d*; phases \(start\+length ms\): runtime 0\+\d+(, [a-z ()]+ \d+\+\d+)+; compiled on start: \d+ methods in \d+ ms, \d+ in \d+ ms on the main thread; collections: \d+ pausing \d+ ms, \d+ MB allocated$")]
    private static partial Regex Measurement();
}
