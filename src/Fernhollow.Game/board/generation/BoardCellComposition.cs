using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Decides the groups of a board cell built at level start or refilled: tutorial and fixed piles, else the active generator.</summary>
public static class BoardCellComposition
{
    // Level 12 (index 11) keeps its authored first group until the block swapper has been introduced.
    private const int BlockSwapperIntroLevelIndex = 11;

    /// <summary>
    /// The groups in push order (the first-drawn group last, so it ends on top). <paramref name="stackObjects"/> is the
    /// square's authored list (top first), or null for a refilled cell; <paramref name="pool"/> is the pool generator
    /// when it is active, null for the goal-weighted generator.
    /// </summary>
    public static List<StackObjectDefinition> Compose(IGenerationScene scene, PossibilityController? pool, TutorialLevels levels, Level level, IReadOnlyList<StackObjectDefinition>? stackObjects)
    {
        // Drawn for every cell, so the board run history advances whatever decides the pile.
        var colour = PossibilityCalculater.GetItemTypeWithObjectPossiblity(scene, true);
        var groups = Authored(scene, levels, level, stackObjects) ?? Generated(scene, pool, level, colour);
        groups.Reverse();
        return groups;
    }

    // The tutorial piles copy the square's first authored group; a refilled cell has none and is generated instead.
    private static List<StackObjectDefinition>? Authored(IGenerationScene scene, TutorialLevels levels, Level level, IReadOnlyList<StackObjectDefinition>? stackObjects)
    {
        if (stackObjects is not { Count: > 0 })
            return null;
        var first = stackObjects[0];
        if (level.levelData.IsFixedLevel)
            return stackObjects.Select(group => group.Clone()).ToList();
        if (!TutorialProgress.IsDone(TutorialProgress.FirstThrow))
            return PileGroups.One(first.ItemType, 5);
        if (scene.CurrentLevel + 1 == levels.TutorialLevel && !TutorialProgress.IsDone(TutorialProgress.BoxThrow))
            return PileGroups.One(first.ItemType, scene.SharedRandom.Range(3, 7));
        if (scene.CurrentLevel == BlockSwapperIntroLevelIndex && scene.HasBoosterIntroductions && !TutorialProgress.Has(TutorialProgress.CenterChangerPanel))
            return [first.Clone()];
        return null;
    }

    private static List<StackObjectDefinition> Generated(IGenerationScene scene, PossibilityController? pool, Level level, ItemType firstColour)
    {
        if (pool is null)
        {
            return GoalWeightedPile.Compose(scene, level.stage, firstColour, isCenterObject: false);
        }

        var count = pool.GetStageCount(level.stage);
        return PileGroups.FromSelection(pool.SelectWeightedRandomItems(count, true, false));
    }
}
