namespace Fernhollow.Game.Data.Parameters;

/// <summary>One continue offer after running out of moves.</summary>
public sealed class FailParameters
{
    /// <summary>Coin price of continuing.</summary>
    public int coinAmount_Fail;

    /// <summary>What the offer gives besides five moves.</summary>
    public List<FailRewardTypes> failRewardTypes = [];
}
