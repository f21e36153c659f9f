using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Decides the groups of a board cell built at level start or refilled: tutorial and fixed piles, else the active generator.</summary>
public static class BoardCellComposition
{
    // Level 12 (index 11) keeps its authored first group until the block swapper has been introduced.
    private const int BlockSwapperIntroLevelIndex = 11;

    /// <summary>
    /// Fills <paramref name="groups"/> with the groups in push order (the first-drawn group last, so it ends on top) and
    /// returns it. <paramref name="stackObjects"/> is the square's authored list (top first), or null for a refilled cell;
    /// <paramref name="pool"/> is the pool generator when it is active, null for the goal-weighted generator.
    /// </summary>
    public static PileGroupList Compose(IGenerationScene scene, PossibilityController? pool, TutorialLevels levels, Level level, IReadOnlyList<StackObjectDefinition>? stackObjects, PileGroupList groups)
    {
        // Drawn for every cell, so the board run history advances whatever decides the pile.
        var colour = PossibilityCalculater.GetItemTypeWithObjectPossiblity(scene, true);
        if (!Authored(scene, levels, level, stackObjects, groups))
            Generated(scene, pool, level, colour, groups);
        groups.Reverse();
        return groups;
    }

    // The tutorial piles copy the square's first authored group; a refilled cell has none and is generated instead. True
    // when groups was filled so.
    private static bool Authored(IGenerationScene scene, TutorialLevels levels, Level level, IReadOnlyList<StackObjectDefinition>? stackObjects, PileGroupList groups)
    {
        if (stackObjects is not { Count: > 0 })
            return false;
        var first = stackObjects[0];
        if (level.levelData.IsFixedLevel)
        {
            groups.Clear();
            for (var i = 0; i < stackObjects.Count; i++)
                groups.Add(stackObjects[i].ItemType, stackObjects[i].InitialStackedUpValue);
            return true;
        }

        if (!TutorialProgress.IsDone(TutorialProgress.FirstThrow))
            return One(groups, first.ItemType, 5);
        if (scene.CurrentLevel + 1 == levels.TutorialLevel && !TutorialProgress.IsDone(TutorialProgress.BoxThrow))
            return One(groups, first.ItemType, scene.SharedRandom.Range(3, 7));
        if (scene.CurrentLevel == BlockSwapperIntroLevelIndex && scene.HasBoosterIntroductions && !TutorialProgress.Has(TutorialProgress.CenterChangerPanel))
            return One(groups, first.ItemType, first.InitialStackedUpValue);
        return false;
    }

    private static bool One(PileGroupList groups, ItemType colour, int count)
    {
        PileGroups.One(groups, colour, count);
        return true;
    }

    private static void Generated(IGenerationScene scene, PossibilityController? pool, Level level, ItemType firstColour, PileGroupList groups)
    {
        if (pool is null)
        {
            GoalWeightedPile.Compose(scene, level.stage, firstColour, isCenterObject: false, groups);
            return;
        }

        var count = pool.GetStageCount(level.stage);
        PileGroups.FromSelection(groups, pool.SelectWeightedRandomItems(count, true, false));
    }
}
