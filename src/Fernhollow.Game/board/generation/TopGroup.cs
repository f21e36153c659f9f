using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The top group of a board cell as the generators see it: its colour and its block count.</summary>
/// <param name="ItemType">The group's colour.</param>
/// <param name="Value">The group's block count.</param>
public readonly record struct TopGroup(ItemType ItemType, int Value);
