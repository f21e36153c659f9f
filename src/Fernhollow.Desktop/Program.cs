using Fernhollow.Desktop.Audio;
using Fernhollow.Desktop.Drawing;
using Fernhollow.Desktop.Startup;
using Fernhollow.Engine;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Tools;

namespace Fernhollow.Desktop;

/// <summary>The desktop window host: opens the game in a portrait window drawn with raylib.</summary>
public static class Program
{
    // Inside the data folder: files the game can always make again, such as the rasterised fonts.
    private const string FontCacheFolder = "cache";

    /// <summary>
    /// Runs the game; returns 0 on a normal close, 1 on bad options, missing or bad content or an unusable data folder,
    /// 2 when no window could be opened. Every start-up fault is one line on standard error, never a stack trace.
    /// </summary>
    public static int Main(string[] args)
    {
        var startup = new StartupTimeline();

        // PERF: reading and checking the content takes longer than opening the window, so it starts at once on
        // a thread of its own; the main thread joins it once the window and the fonts are ready.
        var content = BackgroundLoad<GameContent>.Start("content", () => GameContent.LoadInParallel(ContentLoader.FromDefaultRoot()), startup);

        // PERF: opening the window is the longest single step on the main thread and needs nothing but its size, so
        // the main thread opens it (hidden) at once while another thread reads the options, and then the fonts'
        // atlases, which need the data folder the options name. A run that ends early closes the window unseen.
        BackgroundLoad<FontSources>? fonts = null;
        var parsing = BackgroundLoad<HostOptions>.Start(
            "options",
            () =>
            {
                var options = HostOptions.Parse(LocalRemoteConfigService.WithoutOverrides(args));
                fonts = ReadFonts(options, startup);
                return options;
            },
            startup);

        // Last: loading libraries holds the loader's lock, which starting a thread needs too.
        GraphicsLibraryWarmup.Start();

        // PERF: the window cannot open before those libraries are loaded (the loader takes one at a time), so the main
        // thread builds the loading screen meanwhile instead of after the window; a scripted run does not show it.
        var loading = HostOptions.ShowsLoadingScreen(args) ? LoadingScreenGame() : null;
        if (loading is not null)
            startup.Lap("loading screen built");
        if (HostOptions.KeepsDefaultWindow(args) && WindowHost.OpenHidden(HostOptions.DefaultWindowWidth, HostOptions.DefaultWindowHeight, out _))
            startup.Lap("window");
        try
        {
            return Run(args, startup, content, parsing, () => fonts, loading);
        }
        catch (Exception e) when (e is ContentValidationException or PreferencesDamagedException or IOException or UnauthorizedAccessException
                                      or ArgumentException or FormatException or OverflowException or InvalidDataException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            WindowHost.CloseEarlyWindow();
        }
    }

    private static int Run(string[] args, StartupTimeline startup, BackgroundLoad<GameContent> gameContent, BackgroundLoad<HostOptions> parsing, Func<BackgroundLoad<FontSources>?> readingFonts, EngineServices? loadingScreen)
    {
        HostOptions options;
        try
        {
            options = parsing.Join();
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        if (options.HelpRequested)
        {
            HostOptions.PrintHelp();
            return 0;
        }

        NativeMemoryTuning.Apply();
        startup.Lap("options joined");
        if (options.ContactSheetPath is { } sheet)
            return WithContent(content => ContactSheet.Write(options, content, sheet));
        if (options.BakeFontsFolder is { } bakeTo)
            return WithContent(content => FontSet.Bake(Path.Combine(content, "fonts"), bakeTo));

        var dataFolder = options.IsScripted ? null : options.DataFolder ?? DataFolder.Default;
        string content;
        BackgroundLoad<FontSources> fontSources;
        try
        {
            content = ContentRoot.Find();
            FontSet.RequireFiles(Path.Combine(content, "fonts"));
            fontSources = readingFonts() ?? ReadFonts(options, startup)!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        // A problem with the content or the options is told before one with the display, as it would be without a window.
        // PERF: a player's start shows the loading screen first (see ShowLoadingScreen) and reads the preferences after it.
        var loading = options.IsScripted ? null : loadingScreen ?? LoadingScreenGame();
        EngineServices services;
        try
        {
            services = loading is null ? CreateServices(options) : loading;
        }
        catch (Exception e) when (e is PreferencesDamagedException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using var window = WindowHost.Open(services, options, content, out var displayProblem, fontSources, startup);
        if (loading is not null)
        {
            window?.DrawLoadingScreen(loading);
            try
            {
                services = CreateServices(options);
            }
            catch (Exception e) when (e is PreferencesDamagedException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }

            window?.Play(services);
        }

        startup.Lap("services");
        services.MakeCurrent();
        BoardPoolWarming.Enable();
        OpenRun? opening = null;
        var fontsReady = false;
        try
        {
            var loaded = gameContent.Join();
            startup.Lap("content joined");

            // The start scene waits for the remote configuration; this local stand-in is ready as soon as start-up is done.
            var remote = LocalRemoteConfigService.Install(dataFolder, args);
            InstallPublisherSdk(options.DataFolder ?? dataFolder);
            if (options.Debug)
                DebugMenu.Allow();
            if (options.Simulation is { } simulation)
                StartSimulation(simulation, options.SimulationSpeed, dataFolder, services, loaded);
            else if (options.Open is { } screen)
                opening = OpenTargets.Start(OpenTargets.Find(screen), new GameStartOptions { Content = loaded });
            else
                GameBootstrap.Start(options.Level, loaded);
            LoadingSteps.Current.Add("Preparing fonts…", () => fontsReady);
            remote.RaiseInitFinished();
            startup.Lap("game start");
        }
        catch (Exception e) when (e is ContentValidationException or ArgumentOutOfRangeException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        if (window is null)
        {
            Console.Error.WriteLine(displayProblem);
            return 2;
        }

        using var audio = options.IsScripted ? null : RaylibAudio.Open();

        // Without a sound device (or in a scripted run) nothing is heard, and nothing reads back what would have been:
        // the game's own silent stand-in would keep a record of every sound for the whole session.
        var silence = new SilentAudio { KeepsHistory = false };
        services.Audio = audio is null ? silence : audio;
        services.Haptics = silence;
        services.Browser = new SystemBrowser();
        fontsReady = true;
        startup.Lap("audio");
        var code = window.Run(opening is null ? null : () => opening.IsReached);
        BotController.Instance?.OnApplicationQuit();
        LeagueManager.Existing?.OnApplicationPause();
        services.Preferences.TrySave();
        return code;
    }

    // Starts reading both faces and their cached atlases (in the data folder, none for scripted runs without one);
    // null when there is nothing to read them for, or no content folder, which the main thread then reports.
    private static BackgroundLoad<FontSources>? ReadFonts(HostOptions options, StartupTimeline startup)
    {
        if (options.HelpRequested || options.ContactSheetPath is not null || options.BakeFontsFolder is not null)
            return null;
        string fontFolder;
        try
        {
            fontFolder = Path.Combine(ContentRoot.Find(), "fonts");
        }
        catch (ContentValidationException)
        {
            return null;
        }

        var dataFolder = options.DataFolder ?? (options.IsScripted ? null : DataFolder.Default);
        var cache = dataFolder is null ? null : Path.Combine(dataFolder, FontCacheFolder);
        return BackgroundLoad<FontSources>.Start("fonts", () => FontSet.Read(fontFolder, cache), startup);
    }

    // PERF: the loading screen is on screen as soon as the window and the fonts are, while the game starts behind it
    // (the game's own start scene then shows the same screen and fills its bar): a game holding only that screen.
    // Scripted runs skip it, so their frames count as before.
    private static EngineServices LoadingScreenGame()
    {
        var loading = new EngineServices(0, PreferenceStore.InMemory(), new SystemWallClock());
        loading.MakeCurrent();
        LoadingScreen.Build();
        return loading;
    }

    private static int WithContent(Func<string, int> run)
    {
        try
        {
            return run(ContentRoot.Find());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ContentValidationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    // Bots play the plan in the window at the chosen speed; their log goes to the data folder (memory for scripted runs).
    private static void StartSimulation(SimulationPlanRequest request, float speed, string? dataFolder, EngineServices services, GameContent content)
    {
        content.Install();
        var (startLevel, endLevel) = LevelNumbers.ParseRange(request.Levels, content.Levels.GridLevels.Count);
        Globals.DataFolderPath = dataFolder ?? "mem";
        if (dataFolder is null)
            Globals.Output = new MemorySimulationOutput();
        SimulationScene.Start(new SimulationSetup
        {
            Mode = request.Mode,
            Users = request.UsersOrDefault,
            StartLevel = startLevel,
            EndLevel = endLevel,
            TestLoopCount = request.Attempts,
            TimeScale = speed,
            Seed = services.Random.Range(0, int.MaxValue),
            WithScreens = true,
        });
    }

    // Analytics go to analytics.jsonl in the data folder; scripted runs keep them in memory like their preferences, unless given a folder.
    private static void InstallPublisherSdk(string? dataFolder)
    {
        IAnalyticsOutput output = dataFolder is null ? new MemoryAnalyticsOutput() : new RotatingFileAnalyticsOutput(dataFolder);
        PublisherSdk.Install(new PublisherSdk(output, PublisherSdkSettings.FromEnvironment(Environment.GetEnvironmentVariable)));
    }

    // The host is the one place allowed to read the clock: it seeds the game and gives it the calendar. Scripted runs
    // (screenshots, measurements) use a fixed seed and keep preferences in memory so they never touch the player's files.
    private static EngineServices CreateServices(HostOptions options)
    {
        var seed = options.Seed ?? (options.IsScripted ? 0 : unchecked((int)DateTime.UtcNow.Ticks));
        var folder = options.DataFolder ?? (options.IsScripted ? null : DataFolder.Default);
        PreferenceStore preferences;
        if (folder is null)
        {
            preferences = PreferenceStore.InMemory();
        }
        else
        {
            preferences = PreferenceStore.OpenOrKeepInMemory(Path.Combine(folder, PreferenceStore.DefaultFileName));
        }

        var services = new EngineServices(seed, preferences, new OffsetWallClock(new SystemWallClock(), options.ClockOffset));
        services.LogSinks.Add(new ConsoleLogSink(LogLevel.Warning));
        if (folder is not null && !preferences.IsReadOnly)
        {
            services.Files = new FolderDataFiles(folder);
            if (FileLogSink.TryOpen(Path.Combine(folder, "fernhollow.log"), out var problem) is { } file)
                services.LogSinks.Add(file);
            else
                Console.Error.WriteLine($"[Warning] {problem}");
        }
        return services;
    }
}
