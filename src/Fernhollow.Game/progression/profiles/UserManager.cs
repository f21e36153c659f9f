using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Progression.Leagues;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>
/// Owns the player's profile and the generated opponents for the whole run: loads and saves their files, draws the
/// run's random names, generates opponents the first time, and starts the league once per run.
/// </summary>
public sealed class UserManager
{
    /// <summary>How many random names a run draws by default.</summary>
    public const int DefaultNumberOfUsers = 180;

    /// <summary>The player's name until they pick one.</summary>
    public const string DefaultUserName = "You";

    private static readonly PerGameSlot<UserManager> Instances = new();
    private UserProfile? profile;

    /// <summary>The current game's manager.</summary>
    public static UserManager Instance => Instances.GetOrCreate(() => new UserManager());

    /// <summary>The player (loaded, or the default profile, on first use).</summary>
    public UserProfile currentUserProfile
    {
        get => profile ??= LoadUserProfile();
        set => profile = value;
    }

    /// <summary>The generated opponents, once loaded or generated.</summary>
    public OpponentProfiles? opponentProfiles { get; private set; }

    /// <summary>The authored names.</summary>
    public NameData nameData => ProgressionContent.Current.Names;

    /// <summary>How many random names a run draws.</summary>
    public int numberOfUsers { get; set; } = DefaultNumberOfUsers;

    /// <summary>The run's random names, drawn when the league starts.</summary>
    public List<string> randomNames { get; private set; } = [];

    /// <summary>Loads the player's file, or makes the default profile (not written until a later change saves it).</summary>
    public UserProfile LoadUserProfile()
    {
        profile = UserProfileUtility.LoadUserProfile() ?? new UserProfile(DefaultUserName, 0, UserProfile.DefaultAvatarID, 0, LeagueType.BRONZE);
        return profile;
    }

    /// <summary>Writes the player's file.</summary>
    public void SaveUserProfile() => UserProfileUtility.SaveUserProfile(currentUserProfile);

    /// <summary>Writes the opponents' file.</summary>
    public void SaveOpponentProfiles()
    {
        if (opponentProfiles is not null)
            UserProfileUtility.SaveOpponentsUserData(opponentProfiles);
    }

    /// <summary>
    /// <paramref name="count"/> distinct names in random order: every name gets a random key, the names are sorted by it
    /// and the first ones taken. Empty, with an error, when the names are too few.
    /// </summary>
    public List<string> GetRandomNames(int count)
    {
        if (nameData.names.Count < count)
        {
            Log.Error("Yeterli sayıda isim yok!");
            return [];
        }

        return nameData.names.Select(name => (name, key: EngineServices.Current.Random.NextDouble()))
            .OrderBy(pair => pair.key)
            .Take(count)
            .Select(pair => pair.name)
            .ToList();
    }

    /// <summary>A name for an opponent: one of the run's random names (repeats possible), or a numbered rival when none were drawn.</summary>
    public string DrawOpponentName() =>
        randomNames.Count > 0 ? randomNames[Rng.Range(0, randomNames.Count)] : "Rival " + Rng.Range(1, 1000).ToString(CultureInfo.InvariantCulture);

    /// <summary>Generates every tier's opponents, sets up the groups and saves them.</summary>
    public void GenerateRandomUsers()
    {
        var leagues = LeagueManager.Instance;
        var users = new List<UserProfile>();
        foreach (var league in leagues.Leagues)
        {
            for (var i = 0; i < league.NumberOfUsers; i++)
            {
                var name = DrawOpponentName();
                var level = Rng.Range(league.StartLevel, league.EndLevel);
                var avatar = "Character_" + Rng.Range(1, 8).ToString(CultureInfo.InvariantCulture);
                var stars = Rng.Range(league.MinStarCount, league.MaxStarCount);
                users.Add(new UserProfile(name, level, avatar, stars, league.LeagueType));
            }
        }

        opponentProfiles = new OpponentProfiles(users);
        leagues.SetupLeagueUsers(opponentProfiles);
        SaveOpponentProfiles();
    }

    /// <summary>
    /// Starts the league once per run: the player's profile (loaded now unless it already is, so every holder keeps the same one), the run's names, the opponents (loaded and given the
    /// stars they won while the player was away, or generated), then the season timer.
    /// </summary>
    public void StartLeague()
    {
        var leagues = LeagueManager.Instance;
        if (leagues.IsInitialized)
            return;
        leagues.IsInitialized = true;
        _ = currentUserProfile;
        randomNames = GetRandomNames(numberOfUsers);
        if (UserProfileUtility.LoadOpponentsUserData(leagues.GroupSizes) is { } stored)
        {
            opponentProfiles = stored;
            leagues.SetupLeagueUsers(stored);
            var burst = LeagueManager.DrawStartBurst(leagues.ElapsedDayTime());
            leagues.AddRandomStarToLeagueUsers(burst, true);
            leagues.AddRandomLevelToLeagueUsers();
            SaveOpponentProfiles();
        }
        else
        {
            GenerateRandomUsers();
        }

        leagues.InitializeTimer();
    }

    /// <summary>The player's rank in their tier.</summary>
    public int GetUserRank() => LeagueManager.Instance.GetUserRank();
}
