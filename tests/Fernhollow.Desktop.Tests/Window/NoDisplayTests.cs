/*
 * Starts the window host as a child process under conditions it must refuse, and checks its exit
 * code and error text. Exit code 2 is expected when the display or OpenGL is unusable, and 1 when
 * an option, level or content is wrong. Some cases with bad input also remove DISPLAY: getting 1
 * rather than 2 there shows that the input was checked before the display.
 */
namespace Fernhollow.Desktop.Tests.Window;

/// <summary>The host must stop with a message, not a crash: without a display, and on bad options or levels.</summary>
[Collection(DesktopProcess.Collection)]
public sealed class NoDisplayTests
{
    /// <summary>
    /// A null removes DISPLAY from the child's environment, while ":87" names a display that the
    /// host is expected not to reach. WAYLAND_DISPLAY is removed in both cases, so it cannot offer
    /// another way to a screen.
    /// </summary>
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
        // Deleted before the asserts, so a failed assert does not leave the folder behind.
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

    /// <summary>
    /// With false the content folder is not created at all; with true it is a copy of the shipped
    /// content minus the fonts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_content_or_fonts_stop_the_host_with_one_line_naming_what_is_missing(bool contentWithoutFonts)
    {
        var copy = Directory.CreateTempSubdirectory("fernhollow-content-").FullName;
        var root = Path.Combine(copy, "content");
        if (contentWithoutFonts)
        {
            var shipped = Path.Combine(AppContext.BaseDirectory, "content");
            foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories).Where(f => !f.Contains("/fonts/", StringComparison.Ordinal)))
            {
                var target = Path.Combine(root, Path.GetRelativePath(shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        var run = DesktopProcess.Run(
            ["--screenshot", Path.Combine(copy, "never.png"), "--frames", "1"],
            new Dictionary<string, string?> { ["FERNHOLLOW_CONTENT"] = root, ["DISPLAY"] = null });
        Directory.Delete(copy, recursive: true);

        Assert.Equal(1, run.ExitCode);
        // DesktopProcess appends a line break when the error stream ends, so blank entries are
        // dropped before checking that a single line is left.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // Without fonts the message must name the font file; without content it must name the
        // folder that was looked for.
        Assert.Contains(contentWithoutFonts ? "DejaVuSans.ttf" : root, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_without_OpenGL_is_refused_before_the_first_draw()
    {
        // A virtual X server without its GLX extension; it picks a free display and names it once it is ready.
        var start = new System.Diagnostics.ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-extension", "GLX", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Declared outside the try so that the catch covers starting the server and nothing that
        // happens later.
        System.Diagnostics.Process xvfb;
        try
        {
            xvfb = System.Diagnostics.Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return; // No virtual X server on this machine: nothing to check against.
        }

        using (xvfb)
        {
            try
            {
                // With "-displayfd 1" the server writes its display number to standard output, so
                // this read waits until it is ready. A printed 99 becomes ":99".
                var display = ":" + xvfb.StandardOutput.ReadLine()?.Trim();

                var run = DesktopProcess.Run(["--screenshot", Path.Combine(Path.GetTempPath(), "fernhollow-never-written.png"), "--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = display });

                Assert.Equal(2, run.ExitCode);
                Assert.Contains("No OpenGL", run.Errors, StringComparison.Ordinal);
            }
            finally
            {
                // The server runs until it is stopped, and disposing the Process object would not
                // end it.
                xvfb.Kill();
            }
        }
    }
}
