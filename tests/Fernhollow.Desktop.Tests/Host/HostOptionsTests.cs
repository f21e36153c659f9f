/*
 * Hands argument arrays to HostOptions.Parse and checks the options that come out, or the message
 * of the ArgumentException for input it refuses. Much hangs on IsScripted: a screenshot, a
 * measurement or a contact sheet makes a run scripted, which also rules out the loading screen.
 * ShowsLoadingScreen works from the raw words, so it is checked side by side with the parsed
 * result. The simulation defaults are compared with those of a fresh SimulationPlanRequest.
 */
namespace Fernhollow.Desktop.Tests.Host;

public sealed class HostOptionsTests
{
    [Fact]
    public void No_options_play_the_first_level_in_a_window_that_fits_a_small_screen()
    {
        var options = HostOptions.Parse([]);

        Assert.Equal(((int?)null, 540, 960, false), (options.Level, options.WindowWidth, options.WindowHeight, options.IsScripted));
    }

    /// <summary>
    /// Frames falls back to 120, or to 300 under a bare --measure. In --measure --level 2 the word
    /// after --measure is another option, so it isn't taken as the frame count. The last case has
    /// 120 too, but isn't scripted.
    /// </summary>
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

    // The guess made before the options are read must agree with them, or the loading screen is built for nothing
    // or the scripted runs' frames change.
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--level", "3", "--data", "d" }, true)]
    [InlineData(new[] { "--measure-start" }, true)]
    [InlineData(new[] { "--open", "shop", "--size", "720x1280" }, true)]
    [InlineData(new[] { "--screenshot", "a.png" }, false)]
    [InlineData(new[] { "--screenshot=a.png" }, false)]
    [InlineData(new[] { "--measure" }, false)]
    [InlineData(new[] { "--measure:100" }, false)]
    [InlineData(new[] { "--level", "2", "--measure", "100" }, false)]
    [InlineData(new[] { "--contact-sheet", "s.png" }, false)]
    [InlineData(new[] { "--help" }, false)]
    [InlineData(new[] { "--bake-fonts", "f" }, false)]
    public void The_loading_screen_is_guessed_from_the_words_as_the_read_options_decide(string[] args, bool shows)
    {
        var options = HostOptions.Parse(args);

        // The first check tests the guess, the second that the parsed options give the same
        // answer. --measure:100 and --screenshot=a.png must be recognised like the spaced forms,
        // while --measure-start must not be taken for --measure.
        Assert.Equal(shows, HostOptions.ShowsLoadingScreen(args));
        Assert.Equal(shows, !options.IsScripted && !options.HelpRequested && options.BakeFontsFolder is null);
    }

    /// <summary>
    /// The total is warm-up plus counted frames: a bare --measure gives 120 + 300 = 420, and
    /// --warmup 50 with --measure 10 gives 60. A screenshot leaves the warm-up out and stays at 5.
    /// </summary>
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

    /// <summary>
    /// The expected texts are fragments, matched anywhere in the message. 99999999999 is a whole
    /// number but beyond the int range, 10x10 has the right form but is refused too, and --levels
    /// is refused without --simulate.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--warmup", "-1" }, "--warmup")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "-3" }, "--frames")]
    [InlineData(new[] { "--level" }, "--level needs a value")]
    [InlineData(new[] { "--size", "800" }, "--size")]
    [InlineData(new[] { "--size", "10x10" }, "--size")]
    [InlineData(new[] { "--window" }, "Unknown option '--window'")]
    [InlineData(new[] { "--open", "nowhere" }, "There is no screen 'nowhere' to open. Screens: loading, ")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number from -2147483648 to 2147483647, not '99999999999'.")]
    [InlineData(new[] { "--levels", "1-3" }, "go with --simulate")]
    [InlineData(new[] { "--simulate", "--speed", "500" }, "--speed needs a number from 0.1 to 100")]
    [InlineData(new[] { "--simulate", "--mode", "fast" }, "use user, define or item")]
    [InlineData(new[] { "--simulate", "--attempts", "0" }, "--attempts must be at least 1")]
    public void Bad_options_are_refused_with_a_message_naming_them(string[] args, string expected)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The screen name is accepted in mixed case and stored in lower case. Opening a screen leaves
    /// the run unscripted; the contact sheet makes it scripted.
    /// </summary>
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
        // A value may start with a minus: -7 is read as the seed and not as an option.
        var options = HostOptions.Parse(["--size", "720x1280", "--data", "/tmp/x", "--seed", "-7"]);

        Assert.Equal((720, 1280, "/tmp/x", (int?)-7), (options.WindowWidth, options.WindowHeight, options.DataFolder, options.Seed));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_instead_of_a_run(string flag) =>
        Assert.True(HostOptions.Parse([flag]).HelpRequested);

    [Fact]
    public void Watching_bots_reads_the_plan_the_command_line_host_reads_with_the_same_defaults()
    {
        var defaults = HostOptions.Parse(["--simulate"]);
        var given = HostOptions.Parse(["--simulate", "--levels", "2-4", "--user", "a=0,1,0,0,0", "--attempts", "3", "--mode", "define", "--speed", "5"]);

        // The expected defaults are read from a new plan and not written out here, so changing
        // them there needs no change in this test. The default user must be the same object, not
        // an equal copy.
        var plan = new Game.Simulation.SimulationPlanRequest();
        Assert.Equal((plan.Mode, plan.Levels, plan.Attempts), (defaults.Simulation!.Mode, defaults.Simulation.Levels, defaults.Simulation.Attempts));
        Assert.Same(Game.Simulation.SimulationPlanRequest.DefaultUser, Assert.Single(defaults.Simulation.UsersOrDefault));
        Assert.Equal(1f, defaults.SimulationSpeed);
        Assert.Equal(("2-4", 3, Game.Simulation.SimulationMode.DefineMode, 5f), (given.Simulation!.Levels, given.Simulation.Attempts, given.Simulation.Mode, given.SimulationSpeed));
        Assert.Equal("a", Assert.Single(given.Simulation.UsersOrDefault).name);
        Assert.Null(HostOptions.Parse([]).Simulation);
    }

    /// <summary>
    /// 1d12h is 24 + 12 = 36 hours; a leading minus gives a negative offset.
    /// </summary>
    [Theory]
    [InlineData("1d12h", 36 * 3600)]
    [InlineData("-45s", -45)]
    public void The_clock_offset_is_read_with_or_without_a_minus(string text, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), HostOptions.Parse(["--clock-offset", text]).ClockOffset);
}
