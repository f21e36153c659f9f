namespace Fernhollow.Game.Simulation;

/// <summary>The short names hosts accept for a simulation mode.</summary>
public static class SimulationModeNames
{
    /// <summary>Parses a mode name: user, define or item (or the mode's full name).</summary>
    public static SimulationMode Parse(string text) => text.ToLowerInvariant() switch
    {
        "user" or "useranalysismode" => SimulationMode.UserAnalysisMode,
        "define" or "definemode" => SimulationMode.DefineMode,
        "item" or "itemanalysismode" => SimulationMode.ItemAnalysisMode,
        _ => throw new FormatException($"--mode \"{text}\": use user, define or item"),
    };
}
