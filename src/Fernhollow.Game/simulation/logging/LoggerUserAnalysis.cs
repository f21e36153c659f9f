namespace Fernhollow.Game.Simulation.Logging;

/// <summary>Logs each attempt's result, moves left and goals left.</summary>
public sealed class LoggerUserAnalysis : CsvLoggerBase
{
    /// <summary>Creates the logger for the attempt seen through <paramref name="view"/>.</summary>
    public LoggerUserAnalysis(IAttemptView view)
        : base(view)
    {
    }

    /// <inheritdoc />
    protected override string Header => LogHeaders.UserAnalysis;

    /// <inheritdoc />
    protected override string RecordAndBuildRow(bool isSuccess)
    {
        var record = Fill(new logObject(), isSuccess);
        Globals.GetLogObjects().Add(record);
        return LogRows.UserAnalysis(record);
    }

    /// <inheritdoc />
    protected override string BuildSummary() => LogSummaries.Results(Globals.GetLogObjects());
}
