using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Decides the groups of every new center stack: the tutorial stacks first, then the active generator.</summary>
public static class CenterStackComposition
{
    /// <summary>
    /// Fills <paramref name="groups"/> with the groups in push order (the first-drawn group last, so it ends on top) and
    /// returns it. <paramref name="pool"/> is the pool generator when it is active, null for the goal-weighted generator.
    /// </summary>
    public static PileGroupList Compose(IGenerationScene scene, PossibilityController? pool, TutorialLevels levels, PileGroupList groups)
    {
        // Drawn whichever generator is active, so the center run history advances with every stack.
        var colour = PossibilityCalculater.GetItemTypeWithCenterObjectPossiblity(scene);
        if (scene.MovesCount <= 2 && !scene.GoalEntries.HasObjectTypeInGoals(ItemType.Rainbow))
            colour = OpenColourGoal(scene) ?? colour;

        if (!Scripted(scene, levels, groups))
            Generated(scene, pool, colour, groups);
        groups.Reverse();
        return groups;
    }

    // Fills groups with a tutorial's stack and returns true when one is due.
    private static bool Scripted(IGenerationScene scene, TutorialLevels levels, PileGroupList groups)
    {
        var level = scene.CurrentLevel + 1;
        if (!TutorialProgress.IsDone(TutorialProgress.FirstThrow))
            return One(groups, ItemType.Blue, 5);
        if (!TutorialProgress.IsDone(TutorialProgress.SecondStack))
        {
            TutorialProgress.MarkDone(TutorialProgress.SecondStack);
            return One(groups, ItemType.Green, 5);
        }

        if (!TutorialProgress.IsDone(TutorialProgress.ThirdStack))
        {
            TutorialProgress.MarkDone(TutorialProgress.ThirdStack);
            return One(groups, ItemType.Orange, 5);
        }

        if (level == levels.TutorialLevel && !TutorialProgress.IsDone(TutorialProgress.BoxThrow))
            return One(groups, ItemType.Red, 5);
        if (level == levels.ShufflerLevel && scene.HasBoosterIntroductions && !TutorialProgress.Has(TutorialProgress.ShufflePanel))
            return One(groups, ItemType.Green, 7);
        if (level == levels.CenterChangerLevel && scene.HasBoosterIntroductions && !TutorialProgress.Has(TutorialProgress.CenterChangerPanel))
            return One(groups, ItemType.Pink, 3);
        return false;
    }

    private static bool One(PileGroupList groups, ItemType colour, int count)
    {
        PileGroups.One(groups, colour, count);
        return true;
    }

    private static void Generated(IGenerationScene scene, PossibilityController? pool, ItemType firstColour, PileGroupList groups)
    {
        if (pool is null)
        {
            GoalWeightedPile.Compose(scene, scene.Level.centerStage, firstColour, isCenterObject: true, groups);
            return;
        }

        // The pool generator sizes center stacks with the board cells' stage definition.
        pool.IncreaseUseLessCenterObjectCount();
        var count = pool.GetStageCount(scene.Level.stage);
        PileGroups.FromSelection(groups, pool.SelectWeightedRandomItems(count, true, true));
    }

    // In the last two moves, one of the plain colour goals still open, picked uniformly.
    private static ItemType? OpenColourGoal(IGenerationScene scene)
    {
        var open = new List<ItemType>();
        foreach (var goal in scene.GoalEntries)
        {
            if (goal.CurrentValue != 0 && !goal.IsLiftGoalType && !goal.IsObstacleGoalType)
                open.Add(goal.ItemType);
        }

        return open.Count == 0 ? null : open[scene.SharedRandom.Range(0, open.Count)];
    }
}
