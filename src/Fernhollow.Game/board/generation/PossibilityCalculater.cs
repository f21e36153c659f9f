using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>
/// The goal-weighted generator: stateless draws weighted by the remaining goal counts and the level's colour list, on
/// the engine's shared random source, with a limiter that stops long runs of one colour.
/// </summary>
public static class PossibilityCalculater
{
    /// <summary>
    /// One colour for a new group. With a Rainbow goal: a uniform colour of the colour list, or for a center stack half
    /// of the time a front-row top colour; for a refilled cell possibly a SunBlossom lift. Otherwise weighted by the
    /// eligible goals against the colour list.
    /// </summary>
    public static ItemType ChooseItemType(IGenerationScene scene, bool hasLiftItem, bool isMissingObject, bool isCenterObject)
    {
        var goals = scene.GoalEntries;
        var random = scene.SharedRandom;
        if (goals.HasObjectTypeInGoals(ItemType.Rainbow))
        {
            var coin = random.Range(0, 2);
            var candidate = isCenterObject && coin == 0 && scene.Board.GetFrontRowItemTypes() is { Count: > 0 } front
                ? front[random.Range(0, front.Count)]
                : FromColourList(scene);
            var lifts = goals.GetGoalValue(ItemType.SunBlossom);
            if (isMissingObject && lifts > 1 && lifts >= random.Range(0, lifts + goals.GetGoalValue(ItemType.Rainbow)))
                return ItemType.SunBlossom;
            return candidate;
        }

        var moves = scene.MovesCount;
        var total = goals.GetTotalGoalValues(hasLiftItem, moves);
        var share = moves < 5 ? total / 10 : total / 5;
        var multiplier = share >= 2 ? share : 1;
        var draw = random.Range(1, multiplier * scene.Level.gridObjects.Length + total + 1);
        var sum = 0;
        for (var i = 0; i < goals.Count; i++)
        {
            var goal = goals[i];
            if (!goal.IsEligible(hasLiftItem))
                continue;
            sum += goal.GoalWeight(moves);
            if (sum >= draw)
                return goal.ItemType;
        }

        return FromColourList(scene);
    }

    /// <summary>A colour for a board cell; only the first group of a pile goes through the run limiter.</summary>
    public static ItemType GetItemTypeWithObjectPossiblity(IGenerationScene scene, bool isFirstObject)
    {
        var colour = ChooseItemType(scene, false, false, false);
        return isFirstObject ? LimitRun(scene, scene.GridItemTypes, colour, isCenterObject: false) : colour;
    }

    /// <summary>A colour for a center stack, through the run limiter of the center history.</summary>
    public static ItemType GetItemTypeWithCenterObjectPossiblity(IGenerationScene scene) =>
        LimitRun(scene, scene.CenterItemTypes, ChooseItemType(scene, false, false, true), isCenterObject: true);

    /// <summary>
    /// True when a limiter draw (no lifts, no refill) can yield a colour outside <paramref name="excluded"/>, so a loop that
    /// redraws until it does will end.
    /// </summary>
    public static bool CanChooseOtherThan<TExclusion>(IGenerationScene scene, bool isCenterObject, TExclusion excluded)
        where TExclusion : struct, IColourExclusion
    {
        foreach (var entry in scene.Level.gridObjects)
        {
            if (!excluded.Excludes(entry.ItemType))
                return true;
        }

        if (scene.GoalEntries.HasObjectTypeInGoals(ItemType.Rainbow))
            return isCenterObject && AnyNotExcluded(scene.Board.GetFrontRowItemTypes(), excluded);
        var goals = scene.GoalEntries;
        for (var i = 0; i < goals.Count; i++)
        {
            var goal = goals[i];
            if (goal.IsEligible(hasLiftItem: false) && !excluded.Excludes(goal.ItemType))
                return true;
        }

        return false;
    }

    private static bool AnyNotExcluded<TExclusion>(List<ItemType> colours, TExclusion excluded)
        where TExclusion : struct, IColourExclusion
    {
        foreach (var colour in colours)
        {
            if (!excluded.Excludes(colour))
                return true;
        }

        return false;
    }

    // Three equal colours recorded in a row force a different fourth; any other colour ends the run.
    private static ItemType LimitRun(IGenerationScene scene, List<ItemType> history, ItemType colour, bool isCenterObject)
    {
        if (history.Count >= 3)
        {
            var repeated = history[0];
            if (CanChooseOtherThan(scene, isCenterObject, new OneColour(repeated)))
            {
                while (colour == repeated)
                    colour = ChooseItemType(scene, false, false, isCenterObject);
            }

            history.Clear();
        }
        else if (history.Count > 0)
        {
            if (colour == history[0])
                history.Add(colour);
            else
                history.Clear();
        }
        else
        {
            history.Add(colour);
        }

        return colour;
    }

    // A uniform pick from the level's colour list; an empty list has nothing to give.
    private static ItemType FromColourList(IGenerationScene scene)
    {
        var colours = scene.Level.gridObjects;
        return colours.Length == 0 ? ItemType.NotDefined : colours[scene.SharedRandom.Range(0, colours.Length)].ItemType;
    }

    private readonly struct OneColour(ItemType colour) : IColourExclusion
    {
        public bool Excludes(ItemType candidate) => candidate == colour;
    }
}
