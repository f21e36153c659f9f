using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>
/// The next-stack generation as the cells ask for it (install it as <see cref="CellComposition.Current"/>): composes
/// with the pool generator while it is switched on, else with the goal-weighted generator.
/// </summary>
public sealed class NextStackComposer(IGenerationScene scene) : ICellComposer
{
    /// <inheritdoc />
    public IReadOnlyList<StackObjectDefinition> ComposeBoardCell(MultiObjectController cell, Level level, List<StackObjectDefinition>? stackObjects, bool isFirstInitialized) =>
        BoardCellComposition.Compose(scene, ActivePool, LevelsOf(cell), level, stackObjects, cell.PileGroups);

    /// <inheritdoc />
    public IReadOnlyList<StackObjectDefinition> ComposeCenterStack(MultiObjectController cell, bool isFirstInitialized) =>
        CenterStackComposition.Compose(scene, ActivePool, LevelsOf(cell), cell.PileGroups);

    /// <summary>Whether the next refilled cell becomes a SunBlossom lift; asked before the cell is composed.</summary>
    public bool IsRefilledCellLift() => RefilledCellKind.IsLift(scene, ActivePool);

    private static PossibilityController? ActivePool => BoardSettings.HasNewPossibility ? PossibilityController.Instance : null;

    private static TutorialLevels LevelsOf(MultiObjectController cell) => new(cell.tutorialLevel, cell.shufflerLevel, cell.centerChangerLevel);
}
