namespace Fernhollow.Desktop.Tests.Window;

/// <summary>Without any display the host must stop with a message, not crash in its first draw call.</summary>
public sealed class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_host_exits_with_a_clear_message()
    {
        var run = DesktopProcess.Run(
            ["--screenshot", Path.Combine(Path.GetTempPath(), "fernhollow-never-written.png"), "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("No display", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_option_is_refused_before_any_window_opens()
    {
        var run = DesktopProcess.Run(["--fullscreen"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Unknown option '--fullscreen'", run.Errors, StringComparison.Ordinal);
    }
}
