using Fernhollow.Game.Progression.Leagues;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>One league participant: the player or a generated opponent.</summary>
public class UserProfile
{
    /// <summary>The avatar every profile starts with.</summary>
    public const string DefaultAvatarID = "Character_0";

    /// <summary>Creates a profile.</summary>
    public UserProfile(string userName, int level, string avatarID, int starCount, LeagueType leagueType)
    {
        UserName = userName;
        Level = level;
        AvatarID = avatarID;
        StarCount = starCount;
        LeagueType = leagueType;
    }

    /// <summary>Display name.</summary>
    public string UserName;

    /// <summary>Level number shown in the global ranking.</summary>
    public int Level;

    /// <summary>Avatar portrait id ("Character_" and a number).</summary>
    public string AvatarID;

    /// <summary>League stars of the current season.</summary>
    public int StarCount;

    /// <summary>The tier (for opponents: the tier they were generated for).</summary>
    public LeagueType LeagueType;

    /// <summary>The player's weekly quest history, oldest first; empty for opponents.</summary>
    public List<WeeklyData> WeeklyDataList = [];

    /// <summary>Sets the display name.</summary>
    public void UpdateName(string userName) => UserName = userName;

    /// <summary>Sets the level number.</summary>
    public void UpdateLevel(int level) => Level = level;

    /// <summary>Sets the avatar portrait id.</summary>
    public void UpdateAvatarIndex(string avatarID) => AvatarID = avatarID;

    /// <summary>Sets the season's stars.</summary>
    public void UpdateStarCount(int starCount) => StarCount = starCount;

    /// <summary>Sets the tier.</summary>
    public void UpdateLeagueName(LeagueType leagueType) => LeagueType = leagueType;

    /// <summary>Appends a week to the history.</summary>
    public void AddWeeklyData(WeeklyData weeklyData) => WeeklyDataList.Add(weeklyData);

    /// <summary>The first week whose start is exactly <paramref name="weekStartDate"/>, or null.</summary>
    public WeeklyData? GetWeeklyData(DateTime weekStartDate) => WeeklyDataList.Find(w => w.WeekStartDate == weekStartDate);
}
