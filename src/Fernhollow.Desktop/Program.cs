using Fernhollow.Desktop.Audio;
using Fernhollow.Desktop.Drawing;
using Fernhollow.Engine;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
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
    /// <summary>
    /// Runs the game; returns 0 on a normal close, 1 on bad options, missing or bad content or an unusable data folder,
    /// 2 when no window could be opened. Every start-up fault is one line on standard error, never a stack trace.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (Exception e) when (e is ContentValidationException or PreferencesDamagedException or IOException or UnauthorizedAccessException
                                      or ArgumentException or FormatException or OverflowException or InvalidDataException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int Run(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(LocalRemoteConfigService.WithoutOverrides(args));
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
        if (options.ContactSheetPath is { } sheet)
            return WithContent(content => ContactSheet.Write(options, content, sheet));

        EngineServices services;
        string content;
        try
        {
            services = CreateServices(options);
            content = ContentRoot.Find();
            FontSet.RequireFiles(Path.Combine(content, "fonts"));
        }
        catch (Exception e) when (e is PreferencesDamagedException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        services.MakeCurrent();
        OpenRun? opening = null;
        var fontsReady = false;
        try
        {
            // The start scene waits for the remote configuration; this local stand-in is ready as soon as start-up is done.
            var dataFolder = options.IsScripted ? null : options.DataFolder ?? DataFolder.Default;
            var remote = LocalRemoteConfigService.Install(dataFolder, args);
            InstallPublisherSdk(options.DataFolder ?? dataFolder);
            if (options.Debug)
                DebugMenu.Allow();
            if (options.Simulation is { } simulation)
                StartSimulation(simulation, options.SimulationSpeed, dataFolder, services);
            else if (options.Open is { } screen)
                opening = OpenTargets.Start(OpenTargets.Find(screen));
            else
                GameBootstrap.Start(options.Level);
            LoadingSteps.Current.Add("Preparing fonts…", () => fontsReady);
            remote.RaiseInitFinished();
        }
        catch (Exception e) when (e is ContentValidationException or ArgumentOutOfRangeException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using var window = WindowHost.Open(services, options, content);
        if (window is null)
            return 2;
        using var audio = options.IsScripted ? null : RaylibAudio.Open();
        if (audio is not null)
            services.Audio = audio;
        services.Browser = new SystemBrowser();
        fontsReady = true;
        var code = window.Run(opening is null ? null : () => opening.IsReached);
        BotController.Instance?.OnApplicationQuit();
        LeagueManager.Existing?.OnApplicationPause();
        services.Preferences.TrySave();
        return code;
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
    private static void StartSimulation(SimulationPlanRequest request, float speed, string? dataFolder, EngineServices services)
    {
        var content = GameContent.Load(ContentLoader.FromDefaultRoot());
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
