namespace Fernhollow.Game.Simulation;

/// <summary>What a simulation run measures, and so which logger writes its rows.</summary>
public enum SimulationMode
{
    /// <summary>Result, moves left and goals left per attempt.</summary>
    UserAnalysisMode = 0,

    /// <summary>Moves a win needs, with 200 moves given.</summary>
    DefineMode = 1,

    /// <summary>Result plus where every goal colour came from.</summary>
    ItemAnalysisMode = 2,
}
