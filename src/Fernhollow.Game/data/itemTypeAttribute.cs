namespace Fernhollow.Game.Data;

/// <summary>
/// A counter pair kept per <see cref="Data.ItemType"/> for the simulator's statistics.
/// </summary>
public sealed class itemTypeAttribute
{
    /// <summary>How many times the item was counted.</summary>
    public int Count { get; set; }

    /// <summary>The summed amount of the item.</summary>
    public int Amount { get; set; }
}
