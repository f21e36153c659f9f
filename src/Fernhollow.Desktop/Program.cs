using Fernhollow.Engine;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell;

namespace Fernhollow.Desktop;

/// <summary>The desktop window host: opens the game in a portrait window drawn with raylib.</summary>
public static class Program
{
    /// <summary>Runs the game; returns 0 on a normal close, 1 on bad options or content, 2 when no window could be opened.</summary>
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(LocalRemoteConfigService.WithoutOverrides(args));
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        NativeMemoryTuning.Apply();
        EngineServices services;
        string content;
        try
        {
            services = CreateServices(options);
            content = ContentRoot.Find();
        }
        catch (Exception e) when (e is PreferencesDamagedException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        services.MakeCurrent();
        try
        {
            // The start scene waits for the remote configuration; this local stand-in is ready as soon as start-up is done.
            var remote = LocalRemoteConfigService.Install(options.IsScripted ? null : options.DataFolder ?? DataFolder.Default, args);
            GameBootstrap.Start(options.Level);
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
        var code = window.Run();
        services.Preferences.Save();
        return code;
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
            Directory.CreateDirectory(folder);
            preferences = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.DefaultFileName));
        }

        var services = new EngineServices(seed, preferences, new SystemWallClock());
        services.LogSinks.Add(new ConsoleLogSink(LogLevel.Warning));
        if (folder is not null)
            services.LogSinks.Add(new FileLogSink(Path.Combine(folder, "fernhollow.log")));
        return services;
    }
}
