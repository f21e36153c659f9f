/*
 * Holds the weekly quest sets and the rules that WeeklyQuestManager relies on when it picks a set
 * by list position and wraps round after the last. Validate walks each set's quests and then its
 * two chests. Every check gets a path such as weeklyQuestsCollection[0].Quests[1].targetValue,
 * which locates the bad value.
 */
using System.Text.Json.Serialization;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Quests;

/// <summary>The authored weekly quest sets, in rotation order: week after week the next set is played.</summary>
public sealed class WeeklyQuestCollection : IValidatedContent
{
    /// <summary>Where the sets are authored, below the content folder.</summary>
    public const string ContentPath = "progression/weekly_quests.json";

    /// <summary>
    /// A quest that is not an ItemQuest passes validation only with one of these names, so a newly
    /// reported name must be added here too.
    /// </summary>
    private static readonly string[] ReportedNames =
    [
        QuestNames.LevelComplete, QuestNames.RemainingMoveHigherThanFive, QuestNames.RemainingMoveHigherThanSeven, QuestNames.RemainingMoveHigherThanTen,
    ];

    /// <summary>The sets in rotation order.</summary>
    [JsonRequired]
    public List<WeeklyQuests> weeklyQuestsCollection = [];

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        // With no sets, the manager's step (WeekIndex + 1) % Count would divide by zero.
        check.Require(weeklyQuestsCollection.Count > 0, nameof(weeklyQuestsCollection), "must hold at least one week");
        for (var w = 0; w < weeklyQuestsCollection.Count; w++)
        {
            var week = weeklyQuestsCollection[w];
            var at = $"{nameof(weeklyQuestsCollection)}[{w}]";
            // The half chest needs Count / 2 completed quests in whole numbers: 3 quests need 1,
            // but a single quest would need 0 and open it at once.
            check.Require(week.Quests.Count >= 2, $"{at}.{nameof(WeeklyQuests.Quests)}", "must hold at least two quests (half of them open the first chest)");
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var q = 0; q < week.Quests.Count; q++)
            {
                var quest = week.Quests[q];
                var field = $"{at}.{nameof(WeeklyQuests.Quests)}[{q}]";
                // A target of 0 would count as completed on loading, since 0 >= 0.
                check.Require(quest.targetValue >= 1, $"{field}.{nameof(QuestBase.targetValue)}", $"must be 1 or more, is {quest.targetValue}");
                check.Require(quest.QuestDescription.Trim().Length > 0, $"{field}.{nameof(QuestBase.QuestDescription)}", "must not be empty");
                check.Require(quest.QuestFinalDescription.Trim().Length > 0, $"{field}.{nameof(QuestBase.QuestFinalDescription)}", "must not be empty");
                // Saved progress is matched by name, so two quests sharing one would both load the
                // first record.
                check.Require(names.Add(quest.QuestName), $"{field}.{nameof(QuestBase.QuestName)}", $"\"{quest.QuestName}\" is already a quest of this week");
                // Item quests are found by colour, so their names are not limited to the reported
                // ones.
                if (quest is ItemQuest item)
                    check.Require((int)item.itemType < (int)ItemType.Rainbow, $"{field}.{nameof(ItemQuest.itemType)}", "must be a block colour");
                else
                    check.Require(ReportedNames.Contains(quest.QuestName), $"{field}.{nameof(QuestBase.QuestName)}", $"\"{quest.QuestName}\" is never reported; use one of {string.Join(", ", ReportedNames)}");
            }

            RewardChecks.Validate(check, $"{at}.{nameof(WeeklyQuests.HalfCompleteRewards)}", week.HalfCompleteRewards);
            RewardChecks.Validate(check, $"{at}.{nameof(WeeklyQuests.FullCompleteRewards)}", week.FullCompleteRewards);
        }
    }
}
