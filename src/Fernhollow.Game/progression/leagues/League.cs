using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>One authored league tier, with its run-time group of players.</summary>
[RequiredSettings]
public sealed class League
{
    /// <summary>The tier.</summary>
    public LeagueType LeagueType;

    /// <summary>Display name used in the result texts.</summary>
    public string Name = string.Empty;

    /// <summary>Size of this tier's opponent group; the leaderboard has one more entry, the player.</summary>
    public int NumberOfUsers;

    /// <summary>Length of a season in days.</summary>
    public int TotalDayTime;

    /// <summary>Prizes of ranks 1, 2 and 3 (index = rank − 1).</summary>
    public List<RewardBase> Rewards = [];

    /// <summary>Gifts received on promotion into this tier.</summary>
    public List<RewardBase> PromotionGifts = [];

    /// <summary>Lowest level of a generated opponent.</summary>
    public int StartLevel;

    /// <summary>One past the highest level of a generated opponent.</summary>
    public int EndLevel;

    /// <summary>Lowest starting stars of a generated opponent.</summary>
    public int MinStarCount;

    /// <summary>One past the highest starting stars of a generated opponent.</summary>
    public int MaxStarCount;

    /// <summary>Star count from which an opponent slows down.</summary>
    public int TopStarCount;

    /// <summary>Chance threshold (0–99) of an opponent gaining stars.</summary>
    public int PowerProbability;

    /// <summary>The colours of the tier's trophy.</summary>
    public TrophyArt Trophy = new();

    /// <summary>The tier's opponents followed by the player (run time only).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public List<UserProfile> Users = [];

    /// <summary>Forces the season to count as ended (debug menu; cleared when the player leaves the tier).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsDone;

    /// <summary>The group ordered by stars, most first; equal counts keep their order, so the player ranks below opponents tied with them.</summary>
    public List<UserProfile> GetUsersOrderByDescendingStar() => Users.OrderByDescending(u => u.StarCount).ToList();

    /// <summary>The group ordered by level, highest first; equal levels keep their order.</summary>
    public List<UserProfile> GetUsersOrderByDescendingLevel() => Users.OrderByDescending(u => u.Level).ToList();
}
