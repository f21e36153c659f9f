/*
 * Runs the CSV loggers against an in-memory output and compares the whole text they write. A
 * logger takes the end state of an attempt from the fake view, while the file path, the output and
 * the log records are shared through the static Globals. Initialize has to come before the first
 * row, since it sets the path and writes the header. Each WriteLogToCSV then adds a row, and
 * Summarize adds averages per level from the rows before it. The remaining tests cover quoting and
 * rounding on their own.
 */
using Fernhollow.Engine;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Tests.Simulation;

public class LoggerTests
{
    private const string Folder = "/sim";
    private readonly MemorySimulationOutput output = new();
    private readonly MemoryLogSink log = new();
    private readonly FakeAttemptView view = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so the host, the sink and the shared
    /// Globals fields are set up again every time. The sink is registered on the host's services,
    /// so the host comes first.
    /// </summary>
    public LoggerTests()
    {
        var host = new HeadlessHost(1);
        host.Services.LogSinks.Add(log);
        Globals.DataFolderPath = Folder;
        Globals.Output = output;
    }

    /// <summary>
    /// Reads Globals.filePath at the moment of use, so it must be evaluated after a logger has set
    /// the path. Inside this class the name hides System.IO.File.
    /// </summary>
    private string File => output.TextOf(Globals.filePath);

    [Fact]
    public void User_analysis_writes_rows_and_a_summary_per_level_in_first_attempt_order()
    {
        var logger = new LoggerUserAnalysis(view);
        logger.Initialize();
        Write(logger, true, view.Ended(3, 4, (ItemType.Red, 0), (ItemType.Box, 0)));
        Write(logger, false, view.Ended(3, 0, (ItemType.Red, 5), (ItemType.Box, 2)));
        Write(logger, true, view.Ended(1, 5, (ItemType.Red, 0)));
        Write(logger, false, view.Ended(1, 0, (ItemType.Red, 1)));
        Write(logger, false, view.Ended(1, 0, (ItemType.Red, 2)));
        logger.Summarize();

        // Level 3 is summarised before level 1 because it was played first. For level 1 the single
        // win gives 5 moves left, the two losses give (1 + 2) / 2 = 1.5 goals left, and one win in
        // three gives 33.33 and 66.67. Moves are averaged over wins and remaining goals over
        // losses.
        Assert.Equal(
            LogHeaders.UserAnalysis + "\n\n"
            + "bot,3,4,0,True,Red,0,Box,0\n"
            + "bot,3,0,7,False,Red,5,Box,2\n"
            + "bot,1,5,0,True,Red,0\n"
            + "bot,1,0,1,False,Red,1\n"
            + "bot,1,0,2,False,Red,2\n"
            + "\n Summarize \n"
            + "User ,Level, AVG_MovesLeftWhenWin, AVG_ObjectivesLeftWhenLose, Success, Fail, Remaining\n"
            + " AVG_USER ,3,4,7,50,50,(Red:5)(Box:2)\n"
            + " AVG_USER ,1,5,1.5,33.33,66.67,(Red:1.5)\n",
            File);
        Assert.Contains("Log saved: bot,3,4,0,True,Red,0,Box,0\n", log.At(LogLevel.Info));
    }

    /// <summary>
    /// A row holds 200 minus the moves left, so 163 left gives 37. Level 4 averages its two wins,
    /// (36 + 39) / 2 = 37.5, which rounds to the even 38; the lost attempt's 200 stays out of the
    /// average.
    /// </summary>
    [Fact]
    public void Move_count_logs_moves_used_and_rounds_the_average_half_to_even()
    {
        var logger = new LoggerCalculatingMoveCount(view);
        logger.Initialize();
        Write(logger, true, view.Ended(2, 163));
        Write(logger, true, view.Ended(4, 164));
        Write(logger, true, view.Ended(4, 161));
        Write(logger, false, view.Ended(4, 0));
        logger.Summarize();

        Assert.Equal(
            LogHeaders.MoveCount + "\n\n"
            + "bot,2,37\nbot,4,36\nbot,4,39\nbot,4,200\n"
            + "\n Summarize \nUser ,Level, AVG MoveCount\n"
            + " AVG_USER ,2,37\n"
            + " AVG_USER ,4,38\n",
            File);
    }

    [Fact]
    public void Item_analysis_row_traces_every_goal_colour_to_board_center_and_refill()
    {
        var logger = new LoggerCenterObjectAnalysis(view);
        logger.Initialize();
        // Refill counts live in Globals and would otherwise carry over into this row.
        Globals.ClearInstantiatedItem_FillGrid();
        view.Ended(2, 20, (ItemType.Red, 20), (ItemType.Blue, 10), (ItemType.Red, 5));
        view.Board.AddRange([(ItemType.Red, 3), (ItemType.Red, 2), (ItemType.Green, 4)]);
        logger.AddGoalTarget();
        logger.GetItemTypesAndAmountsFromGrid();
        // The second reading must not add to the first: the row still shows two red stacks holding
        // 5.
        logger.GetItemTypesAndAmountsFromGrid();
        logger.AddOrUpdateItem(ItemType.Red, 2);
        logger.AddOrUpdateItem(ItemType.Blue, 3);
        logger.AddOrUpdateItem(ItemType.Yellow, 4);
        logger.AddOrUpdateItem(ItemType.Red, 1);
        Globals.AddNewInstantiatedItem_FillGrid(ItemType.Red, 1, 6);
        Globals.AddNewInstantiatedItem_FillGrid(ItemType.Pink, 1, 2);

        Write(logger, false, view.Ended(2, 2, (ItemType.Red, 3), (ItemType.Blue, 0), (ItemType.Red, 1)));

        // The first Red total is 5 on the board + 3 from the centre + 6 from the refill = 14. The
        // second Red goal shows no centre entry, so its total is 5 + 6 = 11. Yellow is no goal but
        // came to the centre, so it gets a block at the end; Green and Pink appear nowhere.
        Assert.Equal(
            LogHeaders.ItemAnalysis + "\n\n"
            + "bot,2,2,4,False,(Red:25)(Blue:10)"
            + ",Red,2,5,14,250,3,2,3,1,6"
            + ",Blue,-1,-1,3,100,0,1,3,Null,Null"
            + ",Red,2,5,11,250,1,Null,Null,1,6"
            + ",Yellow,-1,-1,4,Null,Null,1,4,Null,Null\n",
            File);
        Assert.Equal(3, Globals.GetEnhancedLogObjects().Single().InstantiateItemTypes.Count);
    }

    [Fact]
    public void The_run_keeps_one_file_named_by_the_local_time_with_the_first_header()
    {
        // The second Initialize must keep the existing path and header, and the third logger
        // writes to the same file without being initialised at all.
        new LoggerCalculatingMoveCount(view).Initialize();
        var first = Globals.filePath;
        new LoggerUserAnalysis(view).Initialize();
        Write(new LoggerUserAnalysis(view), true, view.Ended(1, 3));

        var stamp = EngineServices.Current.WallClock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd_HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Folder + "/gameLog_" + stamp + ".csv", first);
        Assert.Equal(first, Globals.filePath);
        Assert.Equal(LogHeaders.MoveCount + "\n\nbot,1,3,0,True\n", File);
    }

    /// <summary>
    /// Needs Globals to hold no path when it starts. Both calls must report the error, and the
    /// refused row must not be kept as a log object either.
    /// </summary>
    [Fact]
    public void Without_a_file_nothing_is_written_and_the_error_is_logged()
    {
        var logger = new LoggerUserAnalysis(view);
        logger.WriteLogToCSV(true);
        logger.Summarize();

        Assert.Equal(["There is no log file.", "There is no log file."], log.At(LogLevel.Error));
        Assert.Empty(Globals.GetLogObjects());
    }

    [Theory]
    [InlineData("goals", "goals,3,")]
    [InlineData("Smith, J", "\"Smith, J\",3,")]
    [InlineData("the \"pro\"", "\"the \"\"pro\"\"\",3,")]
    [InlineData("two\nlines", "\"two\nlines\",3,")]
    public void A_user_name_is_quoted_only_when_it_holds_a_comma_a_quote_or_a_line_break(string name, string rowStart)
    {
        var record = new logObject { name = name, level = 3, moveCountWhenWin = 2, objectivesLeftWhenLose = 0, isSuccess = true };

        Assert.StartsWith(rowStart, LogRows.UserAnalysis(record));
        Assert.StartsWith(rowStart, LogRows.MoveCount(record));
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true ties: one goes down to 0.12 and the
    /// other up to 0.38, each to the even digit.
    /// </summary>
    [Theory]
    [InlineData(162.5, 162.5)]
    [InlineData(33.333333, 33.33)]
    [InlineData(0.125, 0.12)]
    [InlineData(0.375, 0.38)]
    [InlineData(100.0, 100.0)]
    public void Fractions_round_to_two_decimals_half_to_even(double value, double expected) =>
        Assert.Equal(expected, CsvNumbers.Round2(value));

    /// <summary>
    /// The last parameter is there for its side effect: view.Ended runs while the arguments are
    /// evaluated, so the view holds the attempt's end state before the logger reads it.
    /// </summary>
    private static void Write(ILoggerToCSV logger, bool isSuccess, FakeAttemptView _) => logger.WriteLogToCSV(isSuccess);
}
