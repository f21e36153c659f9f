using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation;

/// <summary>The simulation state of one game that outlives its scene reloads (see <see cref="Globals"/>).</summary>
public sealed class GlobalsState
{
    /// <summary>Index of the simulated user in the simulator's list.</summary>
    public int UserIterator;

    /// <summary>Attempt number of the current user on the current level, from 1.</summary>
    public int TestLoopIterator = 1;

    /// <summary>Level index being simulated; −99 until the simulator sets it.</summary>
    public int CurrentLevel = -99;

    /// <summary>The run's log file; empty until created.</summary>
    public string filePath = "";

    /// <summary>Attempt records of the user and define analyses.</summary>
    public List<logObject>? logObjects;

    /// <summary>Attempt records of the item analysis.</summary>
    public List<logObjectEnhanced>? enhancedLogObjects;

    /// <summary>Groups created by the board refill during the current attempt, by colour.</summary>
    public Dictionary<ItemType, itemTypeAttribute> instantiateItemTypes = new(ItemTypeComparer.Instance);

    /// <summary>The folder the log file is created in.</summary>
    public string? DataFolder;

    /// <summary>Where the log text goes.</summary>
    public ISimulationOutput Output = FileSimulationOutput.Instance;
}
