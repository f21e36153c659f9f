namespace Fernhollow.Game.Progression.Rewards;

/// <summary>Where rewards put boosters: the booster bar's stored inventory.</summary>
public interface IBoosterInventory
{
    /// <summary>The stored count of the booster a reward of <paramref name="kind"/> gives.</summary>
    int Count(RewardType kind);

    /// <summary>Adds <paramref name="amount"/> boosters of <paramref name="kind"/>, given at <paramref name="placement"/>.</summary>
    void Add(RewardType kind, int amount, string placement);
}
