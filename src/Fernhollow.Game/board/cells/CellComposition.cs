using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board;

/// <summary>
/// Where cells find the next-stack generation of the current game. While none is installed a board cell gets exactly
/// its authored groups and a center stack gets none.
/// </summary>
public static class CellComposition
{
    private static readonly PerGameSlot<ICellComposer> Slot = new();

    /// <summary>The composer of the current game, or null while none is installed.</summary>
    public static ICellComposer? Current
    {
        get => Slot.Get();
        set => Slot.Set(value);
    }

    /// <summary>Groups of a board cell in push order.</summary>
    public static IReadOnlyList<StackObjectDefinition> ComposeBoardCell(MultiObjectController cell, Level level, List<StackObjectDefinition>? stackObjects, bool isFirstInitialized)
    {
        if (Current is { } composer)
            return composer.ComposeBoardCell(cell, level, stackObjects, isFirstInitialized);
        var authored = cell.PileGroups;
        authored.Clear();
        if (stackObjects is not null)
        {
            for (var i = stackObjects.Count - 1; i >= 0; i--)
                authored.Add(stackObjects[i].ItemType, stackObjects[i].InitialStackedUpValue);
        }

        return authored;
    }

    /// <summary>Groups of a center stack in push order.</summary>
    public static IReadOnlyList<StackObjectDefinition> ComposeCenterStack(MultiObjectController cell, bool isFirstInitialized) =>
        Current?.ComposeCenterStack(cell, isFirstInitialized) ?? Array.Empty<StackObjectDefinition>();
}
