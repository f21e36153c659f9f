namespace Fernhollow.Game.Data.Parameters;

/// <summary>The lives system.</summary>
public sealed class HeartParameters
{
    /// <summary>Lives system on; the first level start after launch then opens the home screen instead.</summary>
    public bool hasHeart;

    /// <summary>A life can be refilled by watching a rewarded advert.</summary>
    public bool hasRewarded;

    /// <summary>Coin price per life when refilling.</summary>
    public int refillCoinAmount = 40;
}
