using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation;

/// <summary>Counts the groups the board refill deals into the simulation's refill record.</summary>
public sealed class GlobalsRefillStatistics : IRefillStatistics
{
    /// <inheritdoc />
    public void AddInstantiatedItem_FillGrid(ItemType itemType, int count) => Globals.AddNewInstantiatedItem_FillGrid(itemType, 1, count);
}
