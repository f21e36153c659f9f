namespace Fernhollow.Game.Simulation.Logging;

/// <summary>A simulation logger: one row per attempt and, on request, a summary per level.</summary>
public interface ILoggerToCSV
{
    /// <summary>Makes sure the run's file exists with this logger's header.</summary>
    void Initialize();

    /// <summary>Appends the row of the attempt that just ended.</summary>
    void WriteLogToCSV(bool isSuccess);

    /// <summary>Appends a summary over every attempt of the run so far.</summary>
    void Summarize();
}
