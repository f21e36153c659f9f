using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The goal-weighted generator's pile: the stage count is drawn anew before every group.</summary>
public static class GoalWeightedPile
{
    /// <summary>
    /// Fills <paramref name="groups"/> in draw order: <paramref name="firstColour"/> first, then colours drawn again with the
    /// center stacks' or the board cells' chances that are not yet in the pile, while the count so far is below a fresh
    /// stage-count draw.
    /// </summary>
    public static void Compose(IGenerationScene scene, StageDefinition stage, ItemType firstColour, bool isCenterObject, PileGroupList groups)
    {
        var random = scene.SharedRandom;
        groups.Clear();
        var colour = firstColour;
        while (groups.Count < StageCount.Draw(stage, random, scene.MovesCount))
        {
            if (groups.Count > 0)
            {
                // A pile cannot hold more groups than there are colours to give it.
                if (!PossibilityCalculater.CanChooseOtherThan(scene, isCenterObject, new PileColours(groups)))
                    break;
                do
                {
                    colour = isCenterObject
                        ? PossibilityCalculater.GetItemTypeWithCenterObjectPossiblity(scene)
                        : PossibilityCalculater.GetItemTypeWithObjectPossiblity(scene, false);
                }
                while (groups.Contains(colour));
            }
            else if (colour == ItemType.NotDefined)
            {
                break;
            }

            groups.Add(colour, GroupSize.Draw(random, scene.GridParameters, isCenterObject, scene.MovesCount));
        }
    }

    // The colours already in the pile.
    private readonly struct PileColours(PileGroupList groups) : IColourExclusion
    {
        public bool Excludes(ItemType colour) => groups.Contains(colour);
    }
}
