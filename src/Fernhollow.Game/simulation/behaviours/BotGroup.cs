using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>A group of the center stack: its colour and block count.</summary>
/// <param name="ItemType">The colour.</param>
/// <param name="value">The block count.</param>
public readonly record struct BotGroup(ItemType ItemType, int value);
