using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// Decides the groups of a new pile (the next-stack generation). Both operations return the groups in push order,
/// that is already reversed from draw order: the first entry becomes the bottom group, the last the top group.
/// </summary>
public interface ICellComposer
{
    /// <summary>Groups of a board cell; <paramref name="stackObjects"/> is the square's authored list (top first), or null for a refilled cell.</summary>
    IReadOnlyList<StackObjectDefinition> ComposeBoardCell(MultiObjectController cell, Level level, List<StackObjectDefinition>? stackObjects, bool isFirstInitialized);

    /// <summary>Groups of a new center stack.</summary>
    IReadOnlyList<StackObjectDefinition> ComposeCenterStack(MultiObjectController cell, bool isFirstInitialized);
}
