/*
 * Starts the full game for the screen tests and steps it until the league controller exists and
 * the league is running. The screens and managers are static, so they belong to the game started
 * last.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Screens;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Progression;

/// <summary>The whole game started headless on level 20, past the league's first level, with the league screens built.</summary>
internal sealed class LeagueScreenGame
{
    public LeagueScreenGame(int seed = 4, IDataFiles? files = null, PreferenceStore? preferences = null, DateTime? now = null)
    {
        Host = new HeadlessHost(seed, preferences: preferences ?? PreferenceStore.InMemory());
        Clock = new FixedWallClock(now ?? LeagueWorld.Start);
        // Clock, files and log sink are put in place before Start, so that the game loads and logs
        // through them from its first step.
        Host.Services.WallClock = Clock;
        Host.Services.Files = files ?? new MemoryDataFiles();
        Host.Services.LogSinks.Add(Log);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 20, SkipTutorials = true });
        Assert.True(Host.StepUntil(() => LeagueController.Instance is not null, 2_000), "the game scene was not built");
        Host.Step(2);
        Assert.True(LeagueManager.Existing?.IsInitialized, "the league did not start with the game");
    }

    public HeadlessHost Host { get; }

    public FixedWallClock Clock { get; }

    public MemoryLogSink Log { get; } = new();

    public static LeagueController Screen => LeagueController.Instance!;

    /// <summary>The same player starting the game again: same files and preferences.</summary>
    public LeagueScreenGame Restart(TimeSpan after)
    {
        // The pause comes before Prefs.Save, so preferences it writes are saved too. The new game
        // then shares the files and preferences, with its clock set ahead by the given time.
        LeagueManager.Instance.OnApplicationPause();
        Prefs.Save();
        return new LeagueScreenGame(5, Host.Services.Files, Host.Services.Preferences, Clock.UtcNow + after);
    }
}
