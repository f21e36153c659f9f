using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>One group of a composed pile: its colour and its number of blocks.</summary>
/// <param name="ItemType">The group's colour.</param>
/// <param name="Count">The group's number of blocks.</param>
public readonly record struct ComposedGroup(ItemType ItemType, int Count);
