using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The goal-weighted generator's pile: the stage count is drawn anew before every group.</summary>
public static class GoalWeightedPile
{
    /// <summary>
    /// Groups in draw order: <paramref name="firstColour"/> first, then colours from <paramref name="redraw"/> that are
    /// not yet in the pile, while the count so far is below a fresh stage-count draw.
    /// </summary>
    public static List<StackObjectDefinition> Compose(IGenerationScene scene, StageDefinition stage, ItemType firstColour, bool isCenterObject, Func<ItemType> redraw)
    {
        var random = scene.SharedRandom;
        var groups = new List<StackObjectDefinition>();
        var colour = firstColour;
        Func<ItemType, bool> inPile = InPile;
        while (groups.Count < StageCount.Draw(stage, random, scene.MovesCount))
        {
            if (groups.Count > 0)
            {
                // A pile cannot hold more groups than there are colours to give it.
                if (!PossibilityCalculater.CanChooseOtherThan(scene, isCenterObject, inPile))
                    break;
                do
                {
                    colour = redraw();
                }
                while (InPile(colour));
            }
            else if (colour == ItemType.NotDefined)
            {
                break;
            }

            var count = GroupSize.Draw(random, scene.GridParameters, isCenterObject, scene.MovesCount);
            groups.Add(new StackObjectDefinition { ItemType = colour, InitialStackedUpValue = count });
        }

        return groups;

        bool InPile(ItemType candidate)
        {
            foreach (var group in groups)
            {
                if (group.ItemType == candidate)
                    return true;
            }

            return false;
        }
    }
}
