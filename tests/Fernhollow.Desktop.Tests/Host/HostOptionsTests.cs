namespace Fernhollow.Desktop.Tests.Host;

public sealed class HostOptionsTests
{
    [Fact]
    public void No_options_play_the_first_level_in_a_window_that_fits_a_small_screen()
    {
        var options = HostOptions.Parse([]);

        Assert.Equal(((int?)null, 540, 960, false), (options.Level, options.WindowWidth, options.WindowHeight, options.IsScripted));
    }

    [Theory]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, 5, true)]
    [InlineData(new[] { "--screenshot", "a.png" }, 120, true)]
    [InlineData(new[] { "--measure" }, 300, true)]
    [InlineData(new[] { "--measure", "120" }, 120, true)]
    [InlineData(new[] { "--measure", "--level", "2" }, 300, true)]
    [InlineData(new[] { "--level", "3" }, 120, false)]
    public void Scripted_runs_end_after_their_frame_count(string[] args, int frames, bool scripted)
    {
        var options = HostOptions.Parse(args);

        Assert.Equal((frames, scripted), (options.Frames, options.IsScripted));
    }

    [Theory]
    [InlineData(new[] { "--measure" }, 420)]
    [InlineData(new[] { "--measure", "100", "--warmup", "0" }, 100)]
    [InlineData(new[] { "--warmup", "50", "--measure", "10" }, 60)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5", "--warmup", "50" }, 5)]
    public void A_measurement_draws_its_warm_up_before_the_counted_frames(string[] args, int totalFrames)
    {
        var options = HostOptions.Parse(args);

        Assert.Equal(totalFrames, options.TotalFrames);
    }

    [Theory]
    [InlineData(new[] { "--warmup", "-1" }, "--warmup")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "-3" }, "--frames")]
    [InlineData(new[] { "--level" }, "--level needs a value")]
    [InlineData(new[] { "--size", "800" }, "--size")]
    [InlineData(new[] { "--size", "10x10" }, "--size")]
    [InlineData(new[] { "--window" }, "Unknown option '--window'")]
    [InlineData(new[] { "--open", "nowhere" }, "There is no screen 'nowhere' to open. Screens: loading, ")]
    public void Bad_options_are_refused_with_a_message_naming_them(string[] args, string expected)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--open", "Finish-Win" }, "finish-win", null)]
    [InlineData(new[] { "--contact-sheet", "docs/screens.png" }, null, "docs/screens.png")]
    public void Opening_a_screen_or_the_contact_sheet_is_read_and_keeps_progress_in_memory(string[] args, string? open, string? sheet)
    {
        var options = HostOptions.Parse(args);

        Assert.Equal((open, sheet), (options.Open, options.ContactSheetPath));
        Assert.Equal(sheet is not null, options.IsScripted);
    }

    [Fact]
    public void Size_data_folder_and_seed_are_read()
    {
        var options = HostOptions.Parse(["--size", "720x1280", "--data", "/tmp/x", "--seed", "-7"]);

        Assert.Equal((720, 1280, "/tmp/x", (int?)-7), (options.WindowWidth, options.WindowHeight, options.DataFolder, options.Seed));
    }
}
