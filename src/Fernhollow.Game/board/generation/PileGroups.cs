using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Builds composed group lists.</summary>
public static class PileGroups
{
    /// <summary>A pile of one group.</summary>
    public static List<StackObjectDefinition> One(ItemType colour, int count) =>
        [new StackObjectDefinition { ItemType = colour, InitialStackedUpValue = count }];

    /// <summary>The groups of a pool selection, in selection order.</summary>
    public static List<StackObjectDefinition> FromSelection(OrderedDictionary<ItemType, int> selection)
    {
        var groups = new List<StackObjectDefinition>(selection.Count);
        foreach (var (colour, count) in selection)
            groups.Add(new StackObjectDefinition { ItemType = colour, InitialStackedUpValue = count });
        return groups;
    }
}
