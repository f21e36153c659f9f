namespace Fernhollow.Game.Data.Parameters;

/// <summary>Bot simulation switch.</summary>
public sealed class SimulationParameters
{
    /// <summary>A bot simulation is running; refilled cells are then reported to the simulation statistics.</summary>
    public bool HasSimulation;
}
