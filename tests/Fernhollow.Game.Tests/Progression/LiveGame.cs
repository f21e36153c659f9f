using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;

namespace Fernhollow.Game.Tests.Progression;

/// <summary>
/// A player's device for the live features: preferences and profile files kept in a temporary folder across
/// restarts, and a wall clock (in a chosen time zone) the test moves like the device clock.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-live-" + Guid.NewGuid().ToString("N"));
    private readonly TimeZoneInfo zone;

    public LiveGame(DateTime utcStart, string zoneId = "UTC")
    {
        zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        Clock = new FixedWallClock(utcStart, zone);
        Host = Open();
    }

    public FixedWallClock Clock { get; }

    public HeadlessHost Host { get; private set; }

    public PreferenceStore Prefs => Host.Services.Preferences;

    /// <summary>Closes the game (its last values written, as the store does at the end of a frame) and opens it again.</summary>
    public void Restart(TimeSpan closedFor)
    {
        Prefs.Save();
        Clock.Advance(closedFor);
        Host = Open();
    }

    /// <summary>Kills the game with nothing saved beyond what is already on disk, and opens it again.</summary>
    public void KillAndReopen() => Host = Open();

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private HeadlessHost Open()
    {
        var host = new HeadlessHost(preferences: PreferenceStore.Open(Path.Combine(folder, PreferenceStore.DefaultFileName)));
        host.Services.WallClock = Clock;
        host.Services.Files = new FolderDataFiles(folder);
        return host;
    }
}
