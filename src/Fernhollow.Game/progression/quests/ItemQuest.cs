using System.Text.Json.Serialization;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Progression.Quests;

/// <summary>A quest counted by the collected goal items of one colour.</summary>
public sealed class ItemQuest : QuestBase
{
    /// <summary>The colour counted.</summary>
    [JsonRequired]
    public ItemType itemType;
}
