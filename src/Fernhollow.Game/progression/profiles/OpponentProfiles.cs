namespace Fernhollow.Game.Progression.Profiles;

/// <summary>Every generated opponent, tier by tier: the lowest tier's group first, then the next tier's, and so on.</summary>
public class OpponentProfiles
{
    /// <summary>Wraps <paramref name="users"/>.</summary>
    public OpponentProfiles(List<UserProfile> users) => this.users = users;

    /// <summary>The opponents in tier order.</summary>
    public List<UserProfile> users;
}
