namespace Fernhollow.Game.Data.Parameters;

/// <summary>Daily luck spin switch.</summary>
public sealed class DailyRewardParameters
{
    /// <summary>Daily luck spin on.</summary>
    public bool hasDailyReward;
}
