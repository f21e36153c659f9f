using Fernhollow.Engine.Logging;
using Fernhollow.Game.Boosters;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>What the three loggers share: the run's file, the record of an attempt and the guarded writes.</summary>
public abstract class CsvLoggerBase : ILoggerToCSV
{
    /// <summary>Creates a logger reading the attempt through <paramref name="view"/>.</summary>
    protected CsvLoggerBase(IAttemptView view) => View = view;

    /// <summary>The attempt being played.</summary>
    protected IAttemptView View { get; }

    /// <summary>This logger's row header.</summary>
    protected abstract string Header { get; }

    /// <inheritdoc />
    public void Initialize() => Globals.GetFilePath(Header + "\n");

    /// <inheritdoc />
    public void WriteLogToCSV(bool isSuccess)
    {
        if (!HasFile())
            return;
        var row = RecordAndBuildRow(isSuccess);
        Globals.Append(row);
        Log.Info("Log saved: " + row);
    }

    /// <inheritdoc />
    public void Summarize()
    {
        if (HasFile())
            Globals.Append(BuildSummary());
    }

    /// <summary>Stores the attempt's record and returns its row.</summary>
    protected abstract string RecordAndBuildRow(bool isSuccess);

    /// <summary>The summary over every record of the run.</summary>
    protected abstract string BuildSummary();

    /// <summary>Fills <paramref name="record"/> with the attempt's user, level, moves, goals and result.</summary>
    protected T Fill<T>(T record, bool isSuccess)
        where T : logObject
    {
        var goals = View.Goals.ToList();
        record.name = View.UserName;
        record.level = View.LevelNumber;
        record.moveCountWhenWin = View.MovesLeft;
        record.objectivesLeftWhenLose = LogRows.ObjectivesLeft(goals);
        record.isSuccess = isSuccess;
        record.goalImageHandlers = goals;
        record.boostersUsed = PowerupManager.instance?.UsesThisLevel ?? 0;
        return record;
    }

    private static bool HasFile()
    {
        if (Globals.filePath.Length > 0)
            return true;
        Log.Error("There is no log file.");
        return false;
    }
}
