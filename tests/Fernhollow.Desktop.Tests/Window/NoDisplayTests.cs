namespace Fernhollow.Desktop.Tests.Window;

/// <summary>The host must stop with a message, not a crash: without a display, and on bad options or levels.</summary>
[Collection(DesktopProcess.Collection)]
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":87")]
    public void Without_a_reachable_display_the_host_exits_with_a_clear_message(string? display)
    {
        var run = DesktopProcess.Run(
            ["--screenshot", Path.Combine(Path.GetTempPath(), "fernhollow-never-written.png"), "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("No display", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_past_the_last_is_refused_before_any_window_opens()
    {
        var data = Directory.CreateTempSubdirectory("fernhollow-level-").FullName;
        var run = DesktopProcess.Run(["--level", "999", "--data", data], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Directory.Delete(data, recursive: true);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("999", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_option_is_refused_before_any_window_opens()
    {
        var run = DesktopProcess.Run(["--fullscreen"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Unknown option '--fullscreen'", run.Errors, StringComparison.Ordinal);
    }
}
