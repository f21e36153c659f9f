using System.Text.Json.Serialization;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>
/// One authored reward: a kind and an amount. Content files write it as a flat object (<c>"RewardType"</c>,
/// <c>"Amount"</c> and, for lives, <c>"Unlimited"</c> and <c>"TotalTime"</c>); the kind decides the record type.
/// </summary>
[JsonConverter(typeof(RewardJsonConverter))]
public abstract record RewardBase(RewardType RewardType, int Amount)
{
    /// <summary>A copy with another amount (a doubled spin, a continue offer's booster).</summary>
    public abstract RewardBase WithAmount(int amount);
}

/// <summary>Coins.</summary>
public sealed record GoldReward(int Amount) : RewardBase(RewardType.GOLD, Amount)
{
    /// <inheritdoc />
    public override RewardBase WithAmount(int amount) => new GoldReward(amount);
}

/// <summary>
/// Lives: <see cref="RewardBase.Amount"/> lives at once, or, when <see cref="Unlimited"/>, <see cref="TotalTime"/>
/// seconds during which no life is spent.
/// </summary>
public sealed record HeartReward(int Amount, bool Unlimited = false, float TotalTime = 0f) : RewardBase(RewardType.HEART, Amount)
{
    /// <inheritdoc />
    public override RewardBase WithAmount(int amount) => this with { Amount = amount };
}

/// <summary>Boosters of one kind.</summary>
public sealed record PowerupReward(RewardType Kind, int Amount) : RewardBase(Kind, Amount)
{
    /// <inheritdoc />
    public override RewardBase WithAmount(int amount) => new PowerupReward(Kind, amount);
}

/// <summary>The end of adverts; the amount is ignored.</summary>
public sealed record NoAdsReward(int Amount) : RewardBase(RewardType.NOADS, Amount)
{
    /// <inheritdoc />
    public override RewardBase WithAmount(int amount) => new NoAdsReward(amount);
}

/// <summary>Stars.</summary>
public sealed record StarReward(int Amount) : RewardBase(RewardType.STAR, Amount)
{
    /// <inheritdoc />
    public override RewardBase WithAmount(int amount) => new StarReward(amount);
}
