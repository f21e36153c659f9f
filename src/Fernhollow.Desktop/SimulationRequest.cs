using System.Globalization;
using Fernhollow.Game.Simulation;

namespace Fernhollow.Desktop;

/// <summary>What the window should show instead of a normal game: bots playing a plan of levels at a chosen speed.</summary>
public sealed record SimulationRequest
{
    /// <summary>What the bots measure.</summary>
    public SimulationMode Mode { get; init; } = SimulationMode.UserAnalysisMode;

    /// <summary>First level number of the plan.</summary>
    public int StartLevel { get; init; } = 1;

    /// <summary>Last level number of the plan.</summary>
    public int EndLevel { get; init; } = 1;

    /// <summary>The simulated users; one goal-based user when none is given.</summary>
    public IReadOnlyList<User> Users { get; init; } = [];

    /// <summary>Attempts per user and level.</summary>
    public int Attempts { get; init; } = 1;

    /// <summary>Game time scale: 1 plays at a player's pace, 99 as fast as the unattended tool.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Reads "A-B" (or a single level number) into the plan's level range.</summary>
    public SimulationRequest WithLevels(string text)
    {
        var parts = text.Split('-');
        if (parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first) && first > 0
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var last) && last >= first)
            return this with { StartLevel = first, EndLevel = last };
        throw new ArgumentException($"--levels needs A-B with 1 <= A <= B, not '{text}'.");
    }

    /// <summary>Reads a game time scale between 0.1 and 100.</summary>
    public SimulationRequest WithSpeed(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && speed is >= 0.1f and <= 100f
            ? this with { Speed = speed }
            : throw new ArgumentException($"--speed needs a number from 0.1 to 100, not '{text}'.");
}
