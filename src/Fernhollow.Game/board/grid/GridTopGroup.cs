using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// The top group of a cell's pile as the grid queries see it.
/// </summary>
/// <param name="ItemType">The group's colour.</param>
/// <param name="BlockCount">The number of blocks stacked in the group.</param>
/// <param name="IsBusy">A merge sequence is using the group.</param>
public readonly record struct GridTopGroup(ItemType ItemType, int BlockCount, bool IsBusy);
