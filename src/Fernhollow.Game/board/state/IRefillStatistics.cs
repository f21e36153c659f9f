using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.State;

/// <summary>Where the simulator counts the groups dealt to refilled cells; installed through <see cref="BoardHooks.Statistics"/>.</summary>
public interface IRefillStatistics
{
    /// <summary>Counts one group of <paramref name="count"/> blocks of <paramref name="itemType"/> given to a refilled cell.</summary>
    void AddInstantiatedItem_FillGrid(ItemType itemType, int count);
}
