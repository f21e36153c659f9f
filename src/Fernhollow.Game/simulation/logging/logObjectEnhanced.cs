using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>An item-analysis attempt record: the attempt plus the groups of its center stacks.</summary>
public sealed class logObjectEnhanced : logObject
{
    /// <summary>The groups of every center stack of the attempt, by colour.</summary>
    public Dictionary<ItemType, itemTypeAttribute> InstantiateItemTypes = new(ItemTypeComparer.Instance);
}
