using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>A goal display as the strategies read it.</summary>
/// <param name="itemType">The goal kind.</param>
/// <param name="currentValue">The visible remaining count.</param>
/// <param name="isCompleted">The visible count reached 0.</param>
public readonly record struct BotGoal(ItemType itemType, int currentValue, bool isCompleted);
