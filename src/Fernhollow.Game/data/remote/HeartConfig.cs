namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote lives switches.</summary>
public sealed class HeartConfig
{
    /// <summary>Lives system on.</summary>
    public bool hasHeart = true;

    /// <summary>A life can be refilled by a rewarded advert.</summary>
    public bool hasRewarded = true;
}
