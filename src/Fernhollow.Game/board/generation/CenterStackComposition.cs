using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Decides the groups of every new center stack: the tutorial stacks first, then the active generator.</summary>
public static class CenterStackComposition
{
    /// <summary>
    /// The groups in push order (the first-drawn group last, so it ends on top). <paramref name="pool"/> is the pool
    /// generator when it is active, null for the goal-weighted generator.
    /// </summary>
    public static List<StackObjectDefinition> Compose(IGenerationScene scene, PossibilityController? pool, TutorialLevels levels)
    {
        // Drawn whichever generator is active, so the center run history advances with every stack.
        var colour = PossibilityCalculater.GetItemTypeWithCenterObjectPossiblity(scene);
        if (scene.MovesCount <= 2 && !scene.GoalEntries.HasObjectTypeInGoals(ItemType.Rainbow))
            colour = OpenColourGoal(scene) ?? colour;

        var groups = Scripted(scene, levels) ?? Generated(scene, pool, colour);
        groups.Reverse();
        return groups;
    }

    private static List<StackObjectDefinition>? Scripted(IGenerationScene scene, TutorialLevels levels)
    {
        var level = scene.CurrentLevel + 1;
        if (!TutorialProgress.IsDone(TutorialProgress.FirstThrow))
            return PileGroups.One(ItemType.Blue, 5);
        if (!TutorialProgress.IsDone(TutorialProgress.SecondStack))
        {
            TutorialProgress.MarkDone(TutorialProgress.SecondStack);
            return PileGroups.One(ItemType.Green, 5);
        }

        if (!TutorialProgress.IsDone(TutorialProgress.ThirdStack))
        {
            TutorialProgress.MarkDone(TutorialProgress.ThirdStack);
            return PileGroups.One(ItemType.Orange, 5);
        }

        if (level == levels.TutorialLevel && !TutorialProgress.IsDone(TutorialProgress.BoxThrow))
            return PileGroups.One(ItemType.Red, 5);
        if (level == levels.ShufflerLevel && scene.HasBoosterIntroductions && !TutorialProgress.Has(TutorialProgress.ShufflePanel))
            return PileGroups.One(ItemType.Green, 7);
        if (level == levels.CenterChangerLevel && scene.HasBoosterIntroductions && !TutorialProgress.Has(TutorialProgress.CenterChangerPanel))
            return PileGroups.One(ItemType.Pink, 3);
        return null;
    }

    private static List<StackObjectDefinition> Generated(IGenerationScene scene, PossibilityController? pool, ItemType firstColour)
    {
        if (pool is null)
        {
            return GoalWeightedPile.Compose(scene, scene.Level.centerStage, firstColour, isCenterObject: true);
        }

        // The pool generator sizes center stacks with the board cells' stage definition.
        pool.IncreaseUseLessCenterObjectCount();
        var count = pool.GetStageCount(scene.Level.stage);
        return PileGroups.FromSelection(pool.SelectWeightedRandomItems(count, true, true));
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
