namespace Fernhollow.Game.Data;

/// <summary>
/// Compares colours by their number. PERF: a dictionary keyed by an enum with the default comparer boxes the key on
/// every lookup in the window program's ahead-of-time compiled code; this one never does, and it hashes a colour
/// exactly as the default comparer does, so a table's order of entries stays the same.
/// </summary>
public sealed class ItemTypeComparer : IEqualityComparer<ItemType>
{
    /// <summary>The one comparer.</summary>
    public static readonly ItemTypeComparer Instance = new();

    private ItemTypeComparer()
    {
    }

    /// <inheritdoc />
    public bool Equals(ItemType x, ItemType y) => x == y;

    /// <inheritdoc />
    public int GetHashCode(ItemType obj) => (int)obj;
}
