namespace Fernhollow.Game.Progression.Quests;

/// <summary>A quest counted by name ("LevelComplete", "RemainingMoveHigherThanFive", …).</summary>
public sealed class QuantityQuest : QuestBase;
