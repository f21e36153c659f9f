using Fernhollow.Engine.Serialization;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>The record types the profile files may name in their type tags; any other tag is refused on reading.</summary>
public static class ProfileTypeTags
{
    /// <summary>The allowlist, built once.</summary>
    public static TypeTagRegistry Registry { get; } = new TypeTagRegistry(ProfileJsonContext.Default)
        .Register<UserProfile>(nameof(UserProfile))
        .Register<OpponentProfiles>(nameof(OpponentProfiles))
        .Register<WeeklyData>(nameof(WeeklyData));
}
