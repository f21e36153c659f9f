namespace Fernhollow.Game.Simulation.Logging;

/// <summary>Logs the moves each attempt used out of the 200 the simulator gives.</summary>
public sealed class LoggerCalculatingMoveCount : CsvLoggerBase
{
    /// <summary>Creates the logger for the attempt seen through <paramref name="view"/>.</summary>
    public LoggerCalculatingMoveCount(IAttemptView view)
        : base(view)
    {
    }

    /// <inheritdoc />
    protected override string Header => LogHeaders.MoveCount;

    /// <inheritdoc />
    protected override string RecordAndBuildRow(bool isSuccess)
    {
        var record = Fill(new logObject(), isSuccess);
        Globals.GetLogObjects().Add(record);
        return LogRows.MoveCount(record);
    }

    /// <inheritdoc />
    protected override string BuildSummary() => LogSummaries.MoveCount(Globals.GetLogObjects());
}
