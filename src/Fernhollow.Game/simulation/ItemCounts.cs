using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation;

/// <summary>Adds to the per-colour group counters of the item analysis.</summary>
public static class ItemCounts
{
    /// <summary>Adds <paramref name="count"/> groups and <paramref name="amount"/> blocks under <paramref name="itemType"/>, creating the entry.</summary>
    public static void Add(Dictionary<ItemType, itemTypeAttribute> counts, ItemType itemType, int count, int amount)
    {
        if (counts.TryGetValue(itemType, out var entry))
        {
            entry.Count += count;
            entry.Amount += amount;
        }
        else
        {
            counts[itemType] = new itemTypeAttribute { Count = count, Amount = amount };
        }
    }
}
