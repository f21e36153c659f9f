using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>One goal at the end of an attempt: its kind and its remaining (visible) count.</summary>
/// <param name="itemType">The goal kind.</param>
/// <param name="currentValue">The remaining count.</param>
public readonly record struct GoalRecord(ItemType itemType, int currentValue);
