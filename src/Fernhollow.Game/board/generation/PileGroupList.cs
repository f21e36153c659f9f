using System.Collections;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>
/// The groups of one pile as they are composed, kept by the cell that builds them and filled anew for each of its
/// piles; its group entries are reused, so an entry read from it holds only until the cell composes its next pile.
/// </summary>
/// <remarks>PERF: every new cell and center stack composes a pile; its entries are made once per cell.</remarks>
public sealed class PileGroupList : IReadOnlyList<StackObjectDefinition>
{
    private readonly List<StackObjectDefinition> entries = new();
    private int count;

    /// <summary>Number of groups.</summary>
    public int Count => count;

    /// <summary>The group at <paramref name="index"/>.</summary>
    public StackObjectDefinition this[int index] =>
        (uint)index < (uint)count ? entries[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Forgets every group, for the next pile.</summary>
    public void Clear() => count = 0;

    /// <summary>Adds a group of <paramref name="blocks"/> blocks of <paramref name="colour"/> at the end.</summary>
    public void Add(ItemType colour, int blocks)
    {
        if (count == entries.Count)
            entries.Add(new StackObjectDefinition());
        var entry = entries[count++];
        entry.ItemType = colour;
        entry.InitialStackedUpValue = blocks;
    }

    /// <summary>True when some group has <paramref name="colour"/>.</summary>
    public bool Contains(ItemType colour)
    {
        for (var i = 0; i < count; i++)
        {
            if (entries[i].ItemType == colour)
                return true;
        }

        return false;
    }

    /// <summary>Turns the order of the groups round (draw order to push order).</summary>
    public void Reverse() => entries.Reverse(0, count);

    /// <inheritdoc />
    public IEnumerator<StackObjectDefinition> GetEnumerator()
    {
        for (var i = 0; i < count; i++)
            yield return entries[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
