using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation;

/// <summary>
/// The simulator's counters and log records that must survive scene reloads. They belong to one game (one set of engine
/// services), so parallel simulation workers and tests in one process never share them.
/// </summary>
public static class Globals
{
    private static readonly PerGameSlot<GlobalsState> Slot = new();

    /// <summary>The current game's state, created on first use.</summary>
    public static GlobalsState State => Slot.GetOrCreate(() => new GlobalsState());

    /// <summary>Index of the simulated user.</summary>
    public static int UserIterator
    {
        get => State.UserIterator;
        set => State.UserIterator = value;
    }

    /// <summary>Attempt number of the current user on the current level.</summary>
    public static int TestLoopIterator
    {
        get => State.TestLoopIterator;
        set => State.TestLoopIterator = value;
    }

    /// <summary>Level index being simulated; −99 means not set.</summary>
    public static int CurrentLevel
    {
        get => State.CurrentLevel;
        set => State.CurrentLevel = value;
    }

    /// <summary>The run's log file, empty until the first logger asked for it.</summary>
    public static string filePath => State.filePath;

    /// <summary>
    /// The folder the log file goes in: set by the host; without one, the user's data folder. Tests always set their own.
    /// </summary>
    public static string DataFolderPath
    {
        get => State.DataFolder ?? Fernhollow.Engine.Storage.DataFolder.Default;
        set => State.DataFolder = value;
    }

    /// <summary>Where the log text goes (files unless a host captures it).</summary>
    public static ISimulationOutput Output
    {
        get => State.Output;
        set => State.Output = value;
    }

    /// <summary>
    /// The run's log file: on the first call it is created under the data folder as "gameLog_" + local time + ".csv"
    /// holding <paramref name="header"/> + "\n"; later calls return the same path.
    /// </summary>
    public static string GetFilePath(string header)
    {
        var state = State;
        if (state.filePath.Length > 0)
            return state.filePath;
        var stamp = EngineServices.Current.WallClock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        state.filePath = DataFolderPath + "/gameLog_" + stamp + ".csv";
        state.Output.Create(state.filePath, header + "\n");
        return state.filePath;
    }

    /// <summary>Appends <paramref name="text"/> to the run's log file.</summary>
    public static void Append(string text) => State.Output.Append(State.filePath, text);

    /// <summary>The attempt records of the run.</summary>
    public static List<logObject> GetLogObjects() => State.logObjects ??= new List<logObject>();

    /// <summary>The item-analysis attempt records of the run.</summary>
    public static List<logObjectEnhanced> GetEnhancedLogObjects() => State.enhancedLogObjects ??= new List<logObjectEnhanced>();

    /// <summary>Counts <paramref name="count"/> groups of <paramref name="amount"/> blocks of <paramref name="itemType"/> made by the refill.</summary>
    public static void AddNewInstantiatedItem_FillGrid(ItemType itemType, int count, int amount) =>
        ItemCounts.Add(State.instantiateItemTypes, itemType, count, amount);

    /// <summary>Forgets the refill record (at the start of every attempt).</summary>
    public static void ClearInstantiatedItem_FillGrid() => State.instantiateItemTypes.Clear();

    /// <summary>The refill record of the current attempt.</summary>
    public static Dictionary<ItemType, itemTypeAttribute> GetFilledItems() => State.instantiateItemTypes;
}
