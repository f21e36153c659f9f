using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>What the generators read from one goal display: its kind, its visible remaining count and its flags.</summary>
/// <param name="ItemType">The goal kind.</param>
/// <param name="CurrentValue">The visible remaining count; 0 when met.</param>
/// <param name="IsCompleted">The visible count has reached 0.</param>
/// <param name="IsObstacleGoalType">A <see cref="Data.ItemType.Box"/> or <see cref="Data.ItemType.DragonEgg"/> goal.</param>
/// <param name="IsLiftGoalType">A <see cref="Data.ItemType.SunBlossom"/> goal.</param>
public readonly record struct GoalEntry(ItemType ItemType, int CurrentValue, bool IsCompleted, bool IsObstacleGoalType, bool IsLiftGoalType);
