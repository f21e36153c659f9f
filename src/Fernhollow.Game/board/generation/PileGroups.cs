using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Fills composed group lists.</summary>
public static class PileGroups
{
    /// <summary>Makes <paramref name="groups"/> a pile of one group.</summary>
    public static void One(PileGroupList groups, ItemType colour, int count)
    {
        groups.Clear();
        groups.Add(colour, count);
    }

    /// <summary>Fills <paramref name="groups"/> with the groups of a pool selection, in selection order.</summary>
    public static void FromSelection(PileGroupList groups, OrderedDictionary<ItemType, int> selection)
    {
        groups.Clear();
        foreach (var (colour, count) in selection)
            groups.Add(colour, count);
    }
}
