using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>
/// The leagues of one run: the six tiers with their groups, the season timer on the injected wall clock, and the
/// opponents' simulated stars and levels. Kept for the whole run.
/// </summary>
public sealed partial class LeagueManager
{
    private static readonly PerGameSlot<LeagueManager> Instances = new();

    /// <summary>Creates the manager over copies of <paramref name="leagues"/> (the authored records are never changed).</summary>
    public LeagueManager(IEnumerable<League> leagues) => Leagues = leagues.Select(Copy).ToList();

    /// <summary>The current game's manager, made from the authored tiers on first use.</summary>
    public static LeagueManager Instance => Instances.GetOrCreate(() => new LeagueManager(ProgressionContent.Current.Leagues.Leagues));

    /// <summary>The manager if the current game has made one.</summary>
    public static LeagueManager? Existing => Instances.Get();

    /// <summary>The six tiers, lowest first; next and previous tiers are taken by position.</summary>
    public List<League> Leagues { get; }

    /// <summary>Ranks that win a prize.</summary>
    public int LeaderboardTopCount { get; set; } = 3;

    /// <summary>Ranks that are promoted.</summary>
    public int LeaderboardPromotionZoneCount { get; set; } = 10;

    /// <summary>Ranks that keep their tier (below the promotion zone).</summary>
    public int LeaderboardDemotionZoneCount { get; set; } = 20;

    /// <summary>True once the league has been started in this run.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>The player's profile, whose tier picks the group.</summary>
    public static UserProfile Player => UserManager.Instance.currentUserProfile;

    /// <summary>The player's tier record.</summary>
    public League PlayerLeague => GetCurrentLeague(Player.LeagueType) ?? Leagues[0];

    /// <summary>Leagues switched on remotely and the player far enough (used at application start).</summary>
    public static bool HasLeague() =>
        RemoteConfigManager.LeagueConfig.hasLeague && LevelsWon + 1 >= RemoteConfigManager.LeagueConfig.firstLevel;

    /// <summary>Leagues switched on in the tuning and the player far enough (used by the screens and the star rewards).</summary>
    public static bool HasLeagueInGame() => Parameters.hasLeague && LevelsWon + 1 >= Parameters.firstLevel;

    /// <summary>As <see cref="HasLeagueInGame"/>, one level later: the doubled reward gives stars from then on.</summary>
    public static bool HasLeagueInFinishDoubleReward() => Parameters.hasLeague && LevelsWon + 1 >= Parameters.firstLevel + 1;

    /// <summary>Levels won: the screen controller's counter (which a practice run keeps for itself), else the stored one.</summary>
    public static int LevelsWon => CanvasController.instance?.currentLevel ?? Prefs.GetInt(LeagueKeys.CurrentLevel);

    private static LeagueParameters Parameters =>
        (GameParameterManager.instance?.currentGameParameters ?? GameParameterManager.AuthoredParameters).gameParameterDatas.leagueParameters;

    /// <summary>The record of tier <paramref name="leagueType"/>, or null.</summary>
    public League? GetCurrentLeague(LeagueType leagueType) => Leagues.Find(l => l.LeagueType == leagueType);

    /// <summary>
    /// Splits <paramref name="opponentProfiles"/> into the tiers' groups, in order, and puts the player last in each.
    /// </summary>
    public void SetupLeagueUsers(OpponentProfiles opponentProfiles)
    {
        var offset = 0;
        foreach (var league in Leagues)
        {
            league.Users = opponentProfiles.users.GetRange(offset, league.NumberOfUsers);
            league.Users.Add(Player);
            offset += league.NumberOfUsers;
        }
    }

    /// <summary>The group sizes of the tiers, lowest first.</summary>
    public IReadOnlyList<int> GroupSizes => Leagues.Select(l => l.NumberOfUsers).ToList();

    /// <summary>Marks tier <paramref name="index"/> as ended (or not) from the debug menu.</summary>
    public void SetDoneLeagueInVSDebugger(int index, bool isActive) => Leagues[index].IsDone = isActive;

    /// <summary>The player's 1-based rank in their tier.</summary>
    public int GetUserRank() => PlayerLeague.GetUsersOrderByDescendingStar().IndexOf(Player) + 1;

    private static League Copy(League authored) => new()
    {
        LeagueType = authored.LeagueType,
        Name = authored.Name,
        NumberOfUsers = authored.NumberOfUsers,
        TotalDayTime = authored.TotalDayTime,
        Rewards = authored.Rewards,
        PromotionGifts = authored.PromotionGifts,
        StartLevel = authored.StartLevel,
        EndLevel = authored.EndLevel,
        MinStarCount = authored.MinStarCount,
        MaxStarCount = authored.MaxStarCount,
        TopStarCount = authored.TopStarCount,
        PowerProbability = authored.PowerProbability,
        Trophy = authored.Trophy,
    };
}
