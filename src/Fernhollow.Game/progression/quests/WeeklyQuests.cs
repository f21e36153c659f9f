using System.Text.Json.Serialization;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Quests;

/// <summary>One week's authored set: its quests and the two chests.</summary>
public sealed class WeeklyQuests
{
    /// <summary>The quests, in screen order.</summary>
    [JsonRequired]
    public List<QuestBase> Quests = [];

    /// <summary>The chest for completing half of the quests.</summary>
    [JsonRequired]
    public List<RewardBase> HalfCompleteRewards = [];

    /// <summary>The chest for completing every quest.</summary>
    [JsonRequired]
    public List<RewardBase> FullCompleteRewards = [];
}
