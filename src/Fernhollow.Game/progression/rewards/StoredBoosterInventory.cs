using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>
/// The booster inventory as the booster bar stores it: one integer per booster under its inventory key. A key that
/// was never written starts from the booster's authored starting count, so a booster won before its button first
/// appeared adds to the starting gift rather than replacing it.
/// </summary>
public sealed class StoredBoosterInventory : IBoosterInventory
{
    private readonly Func<RewardType, (string Key, int StartingCount)> slotOf;

    /// <summary>Creates the inventory; <paramref name="slotOf"/> names each kind's key and starting count.</summary>
    public StoredBoosterInventory(Func<RewardType, (string Key, int StartingCount)> slotOf) => this.slotOf = slotOf;

    /// <inheritdoc />
    public int Count(RewardType kind)
    {
        var (key, start) = slotOf(kind);
        return Prefs.HasKey(key) ? Prefs.GetInt(key) : start;
    }

    /// <inheritdoc />
    public void Add(RewardType kind, int amount, string placement)
    {
        var (key, _) = slotOf(kind);
        Prefs.SetInt(key, Math.Max(0, Count(kind)) + amount);
    }
}
