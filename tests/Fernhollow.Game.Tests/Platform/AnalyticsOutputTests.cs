/*
 * Checks the analytics files end to end: an AnalyticsAdapter formats each event as a JSON line,
 * and a RotatingFileAnalyticsOutput appends it and moves full files aside. The tests read the
 * files back as text or through AnalyticsEvent.Parse. The host is created first in each test, as
 * it supplies the wall clock for timestamps and the sinks for warnings.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Tests.Platform;

public sealed class AnalyticsOutputTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test its own path, so tests running side by side don't share
    /// files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-analytics-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Each_event_is_one_json_line_with_a_utc_timestamp_from_the_wall_clock_its_name_and_parameters()
    {
        var host = new HeadlessHost();
        host.Services.WallClock = new FixedWallClock(new DateTime(2026, 3, 9, 7, 5, 3, 250, DateTimeKind.Utc));
        var output = new RotatingFileAnalyticsOutput(folder);
        var adapter = new AnalyticsAdapter(output);

        adapter.Send("game_started", new Dictionary<string, object?> { ["level"] = "4", ["levelMoves"] = 22, ["note"] = "say \"hi\"\nthen go" });
        adapter.Send("game_finished", new Dictionary<string, object?> { ["status"] = false, ["ratio"] = 0.5 }, new Dictionary<string, object?> { ["rank"] = 2 });

        var lines = File.ReadAllText(output.CurrentPath).Split('\n');
        // Two events give three pieces, because each line ends in a newline and the text after the
        // last one is empty.
        Assert.Equal(3, lines.Length);
        Assert.Equal(string.Empty, lines[2]);
        // The quotes and the newline inside the note are escaped, so the event still fills a
        // single line of the file.
        Assert.Equal("""{"ts":"2026-03-09T07:05:03.250Z","name":"game_started","params":{"level":"4","levelMoves":22,"note":"say \u0022hi\u0022\nthen go"}}""", lines[0]);
        var finished = AnalyticsEvent.Parse(lines[1]);
        Assert.Equal(new DateTime(2026, 3, 9, 7, 5, 3, 250, DateTimeKind.Utc), finished.UtcTime);
        Assert.Equal(DateTimeKind.Utc, finished.UtcTime.Kind);
        // The indexer gives parameters as text, so false and 0.5 come back as strings. The third
        // argument of Send is read back through Context.
        Assert.Equal(("game_finished", "false", "0.5", "2"), (finished.Name, finished["status"], finished["ratio"], finished.Context["rank"]!.ToJsonString()));
    }

    [Fact]
    public void The_file_rotates_at_its_size_limit_and_keeps_only_the_newest_old_files()
    {
        var host = new HeadlessHost();
        var probe = new AnalyticsAdapter(new MemoryAnalyticsOutput());
        // Measures a real line plus its newline. The events use i from 10 to 21, always two
        // digits, so their lines have the same length as this one.
        var lineBytes = probe.Format(host.Services.WallClock.UtcNow, "tick", new Dictionary<string, object?> { ["i"] = 10 }).Length + 1;
        // Room for two lines and 5 spare bytes; a third line doesn't fit and starts a new file.
        var output = new RotatingFileAnalyticsOutput(folder, maxBytes: (2 * lineBytes) + 5, keptFiles: 2);
        var adapter = new AnalyticsAdapter(output);

        for (var i = 10; i < 22; i++)
            adapter.Send("tick", new Dictionary<string, object?> { ["i"] = i });

        // Two lines fit in a file: twelve events make six files, of which the newest three are kept.
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["analytics.1.jsonl", "analytics.2.jsonl", "analytics.jsonl"], files);
        Assert.Equal([20, 21], Ticks(output.CurrentPath));
        // A higher number means an older file: 20 and 21 are in the current one, 18 and 19 in the
        // first rotated one.
        Assert.Equal([18, 19], Ticks(output.RotatedPath(1)));
        Assert.Equal([16, 17], Ticks(output.RotatedPath(2)));
    }

    [Fact]
    public void An_unwritable_folder_never_throws_and_is_logged_once()
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);
        // A plain file at this path makes it impossible to create the subfolder below it.
        File.WriteAllText(folder, "a file where the folder should be");
        var adapter = new AnalyticsAdapter(new RotatingFileAnalyticsOutput(Path.Combine(folder, "sub")));

        for (var i = 0; i < 3; i++)
            adapter.Send("tick", new Dictionary<string, object?> { ["i"] = i });

        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("Analytics could not be written", warning, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // The path may hold a folder, a plain file or nothing, depending on the test, and each
        // needs its own handling.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        else if (File.Exists(folder))
            File.Delete(folder);
    }

    private static List<int> Ticks(string path) =>
        File.ReadAllLines(path).Select(line => int.Parse(AnalyticsEvent.Parse(line)["i"]!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
}
