namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote daily luck spin switch.</summary>
public sealed class DailyRewardConfig
{
    /// <summary>Daily luck spin on.</summary>
    public bool hasDailyReward = true;
}
