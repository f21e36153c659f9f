namespace Fernhollow.Game.Progression.Leagues;

/// <summary>One prize or gift of a tier: what and how many.</summary>
public sealed class LeagueReward
{
    /// <summary>What is given ("GOLD", "HEART", "BOOSTER_Shuffler", …).</summary>
    public string RewardType = string.Empty;

    /// <summary>How many.</summary>
    public int Amount;
}
