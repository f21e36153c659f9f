using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Tests.Progression;

/// <summary>
/// One run of the league on the shipped tiers: a headless host with a calendar that only moves when told, the
/// player past the league's first level, and the league started. A restart keeps the files and the preferences.
/// </summary>
internal sealed class LeagueWorld
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
    private static readonly ProgressionContent Shipped = ProgressionContent.Load(ContentLoader.FromDefaultRoot());

    public LeagueWorld(int seed = 1, IDataFiles? files = null, PreferenceStore? preferences = null, DateTime? now = null)
    {
        Host = new HeadlessHost(seed, preferences: preferences ?? PreferenceStore.InMemory());
        Clock = new FixedWallClock(now ?? Start);
        Host.Services.WallClock = Clock;
        Host.Services.Files = files ?? new MemoryDataFiles();
        Host.Services.LogSinks.Add(Log);
        ProgressionContent.Current = Shipped;
        Prefs.SetInt(LeagueKeys.CurrentLevel, 30);
        RewardController.instance.Given += (reward, _) => Paid.Add(reward);
        UserManager.Instance.StartLeague();
    }

    public HeadlessHost Host { get; }

    public FixedWallClock Clock { get; }

    public MemoryLogSink Log { get; } = new();

    public List<RewardBase> Paid { get; } = [];

    public static LeagueManager Leagues => LeagueManager.Instance;

    public static UserProfile Player => UserManager.Instance.currentUserProfile;

    /// <summary>The same player starting the game again later: same files, same preferences.</summary>
    public LeagueWorld Restart(TimeSpan after, int seed = 2)
    {
        Leagues.OnApplicationPause();
        Prefs.Save();
        return new LeagueWorld(seed, Host.Services.Files, Host.Services.Preferences, Clock.UtcNow + after);
    }

    /// <summary>Puts the player in <paramref name="tier"/> at <paramref name="rank"/>: opponents hold 60, 58, … 4 stars.</summary>
    public static void Rank(LeagueType tier, int rank)
    {
        Player.UpdateLeagueName(tier);
        var league = Leagues.PlayerLeague;
        var opponents = league.Users.Where(u => !ReferenceEquals(u, Player)).ToList();
        for (var i = 0; i < opponents.Count; i++)
            opponents[i].StarCount = 60 - (2 * i);
        Player.StarCount = rank <= opponents.Count ? 61 - (2 * (rank - 1)) : 0;
    }
}
