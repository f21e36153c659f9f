using Fernhollow.Game.Progression.Leagues;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>
/// What a profile read from disk must hold before the game trusts it: every member present, numbers in a sane range,
/// a known tier, and for the opponents exactly one group per tier in tier order. Returns the first fault in words, or null.
/// </summary>
internal static class ProfileCheck
{
    /// <summary>Largest star count or level a profile may hold; beyond it the file was damaged or edited.</summary>
    public const int MaxNumber = 1_000_000;

    /// <summary>Longest name a stored profile may hold.</summary>
    public const int MaxNameLength = 64;

    /// <summary>The first fault of a player's profile.</summary>
    public static string? Player(UserProfile? profile) =>
        profile is null ? "it holds no profile" : Profile(profile, "$");

    /// <summary>The first fault of the opponents, whose groups must match <paramref name="groupSizes"/> (one per tier, lowest first).</summary>
    public static string? Opponents(OpponentProfiles? opponents, IReadOnlyList<int> groupSizes)
    {
        if (opponents?.users is not { } users)
            return "it holds no opponent list";
        var expected = groupSizes.Sum();
        if (users.Count != expected)
            return $"it holds {users.Count} opponents where the tiers need {expected}";
        var index = 0;
        for (var tier = 0; tier < groupSizes.Count; tier++)
        {
            for (var k = 0; k < groupSizes[tier]; k++, index++)
            {
                var where = $"$.users[{index}]";
                if (users[index] is not { } user)
                    return $"{where} is empty";
                if (Profile(user, where) is { } problem)
                    return problem;
                if ((int)user.LeagueType != tier)
                    return $"{where} belongs to {user.LeagueType} but stands in the {(LeagueType)tier} group (repeated or missing opponents)";
            }
        }

        return null;
    }

    private static string? Profile(UserProfile profile, string where)
    {
        if (profile.UserName is null)
            return $"{where}.UserName is missing";
        if (profile.UserName.Length > MaxNameLength)
            return $"{where}.UserName is longer than {MaxNameLength} letters";
        if (profile.AvatarID is null)
            return $"{where}.AvatarID is missing";
        if (profile.Level is < 0 or > MaxNumber)
            return $"{where}.Level {profile.Level} is outside 0 to {MaxNumber}";
        if (profile.StarCount is < 0 or > MaxNumber)
            return $"{where}.StarCount {profile.StarCount} is outside 0 to {MaxNumber}";
        if (!Enum.IsDefined(profile.LeagueType))
            return $"{where}.LeagueType {(int)profile.LeagueType} is not a tier";
        if (profile.WeeklyDataList is null)
            return $"{where}.WeeklyDataList is missing";
        for (var i = 0; i < profile.WeeklyDataList.Count; i++)
        {
            if (profile.WeeklyDataList[i] is not { Quests: not null } week || week.Quests.Any(q => q is null))
                return $"{where}.WeeklyDataList[{i}] is empty or has an empty quest";
        }

        return null;
    }
}
