using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The goal-weighted generator's pile: the stage count is drawn anew before every group.</summary>
public static class GoalWeightedPile
{
    /// <summary>
    /// Groups in draw order: <paramref name="firstColour"/> first, then colours drawn anew (a center stack's draw or a
    /// board cell's, as <paramref name="isCenterObject"/> says) that are not yet in the pile, while the count so far is
    /// below a fresh stage-count draw.
    /// </summary>
    public static List<StackObjectDefinition> Compose(IGenerationScene scene, StageDefinition stage, ItemType firstColour, bool isCenterObject)
    {
        var random = scene.SharedRandom;
        var groups = new List<StackObjectDefinition>();
        var inPile = new PileColours(groups);
        var colour = firstColour;
        while (groups.Count < StageCount.Draw(stage, random, scene.MovesCount))
        {
            if (groups.Count > 0)
            {
                // A pile cannot hold more groups than there are colours to give it.
                if (!PossibilityCalculater.CanChooseOtherThan(scene, isCenterObject, inPile))
                    break;
                do
                {
                    colour = isCenterObject
                        ? PossibilityCalculater.GetItemTypeWithCenterObjectPossiblity(scene)
                        : PossibilityCalculater.GetItemTypeWithObjectPossiblity(scene, false);
                }
                while (inPile.Excludes(colour));
            }
            else if (colour == ItemType.NotDefined)
            {
                break;
            }

            var count = GroupSize.Draw(random, scene.GridParameters, isCenterObject, scene.MovesCount);
            groups.Add(new StackObjectDefinition { ItemType = colour, InitialStackedUpValue = count });
        }

        return groups;
    }

    // The colours already in the pile.
    private readonly struct PileColours(List<StackObjectDefinition> groups) : IColourExclusion
    {
        public bool Excludes(ItemType colour)
        {
            foreach (var group in groups)
            {
                if (group.ItemType == colour)
                    return true;
            }

            return false;
        }
    }
}
