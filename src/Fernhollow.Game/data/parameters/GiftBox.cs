namespace Fernhollow.Game.Data.Parameters;

/// <summary>The contents of one gift chest.</summary>
public sealed class GiftBox
{
    /// <summary>Coins in the chest.</summary>
    public int coinAmount;

    /// <summary>What the chest holds.</summary>
    public List<GiftBoxRewardTypes> giftBoxRewardTypes = [];
}
