using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.State;

/// <summary>Where the board reports play that weekly quests count: named achievements and collected goal items.</summary>
public interface IQuestReporter
{
    /// <summary>Adds <paramref name="progress"/> to the quest named <paramref name="questName"/>.</summary>
    void UpdateQuestProgress(string questName, int progress);

    /// <summary>Adds <paramref name="progress"/> to the item quest of <paramref name="itemType"/>.</summary>
    void UpdateQuestProgress(ItemType itemType, int progress);
}
