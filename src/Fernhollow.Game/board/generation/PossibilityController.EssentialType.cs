using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

public sealed partial class PossibilityController
{
    /// <summary>
    /// The colour that most helps the goals, judged from the board's front (see <see cref="EssentialColourSearch"/>);
    /// <see cref="ItemType.NotDefined"/> when nothing qualifies.
    /// </summary>
    public ItemType GetEssentialType()
    {
        var search = new EssentialColourSearch(scene.Board, scene.GoalEntries);
        search.Search();
        return search.newItemType;
    }
}
