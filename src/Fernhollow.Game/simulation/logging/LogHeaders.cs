namespace Fernhollow.Game.Simulation.Logging;

/// <summary>The header lines of the simulation logs, exactly as level designers' sheets expect them.</summary>
public static class LogHeaders
{
    /// <summary>Row header of the user analysis.</summary>
    public const string UserAnalysis = "User ,Level, Moves Left When Win, Objectives left When Lose , IsSuccess, G1, G1Remain, G2, G2Remain,G3, G3Remain,G4, G4Remain,G5, G5Remain,G6, G6Remain,";

    /// <summary>Row header of the move-count analysis.</summary>
    public const string MoveCount = "User ,Level, Moves Count";

    /// <summary>Row header of the item analysis (ten columns for each of seven goals).</summary>
    public const string ItemAnalysis = "User,Level, Moves Left When Win, Objectives left When Lose , IsSuccess, GoalsTarget, G1 Type, G1 Initial Count, G1 Inital Amount, G1 Total Amount, G1 Targetx10, G1 Remain, G1 Center Count, G1 Center Amount, G1 Filling Count, G1 Filling Amount, G2 Type, G2 Initial Count, G2 Inital Amount, G2 Total Amount, G2 Targetx10, G2 Remain, G2 Center Count, G2 Center Amount, G2 Filling Count, G2 Filling Amount, G3 Type, G3 Initial Count, G3 Inital Amount, G3 Total Amount, G3 Targetx10, G3 Remain, G3 Center Count, G3 Center Amount, G3 Filling Count, G3 Filling Amount, G4 Type, G4 Initial Count, G4 Inital Amount, G4 Total Amount, G4 Targetx10, G4 Remain, G4 Center Count, G4 Center Amount, G4 Filling Count, G4 Filling Amount, G5 Type, G5 Initial Count, G5 Inital Amount, G5 Total Amount, G5 Targetx10, G5 Remain, G5 Center Count, G5 Center Amount, G5 Filling Count, G5 Filling Amount, G6 Type, G6 Initial Count, G6 Inital Amount, G6 Total Amount, G6 Targetx10, G6 Remain, G6 Center Count, G6 Center Amount, G6 Filling Count, G6 Filling Amount, G7 Type, G7 Initial Count, G7 Inital Amount, G7 Total Amount, G7 Targetx10, G7 Remain, G7 Center Count, G7 Center Amount, G7 Filling Count, G7 Filling Amount";

    /// <summary>Summary header of the user and item analyses.</summary>
    public const string Summary = "User ,Level, AVG_MovesLeftWhenWin, AVG_ObjectivesLeftWhenLose, Success, Fail, Remaining";

    /// <summary>Summary header of the move-count analysis.</summary>
    public const string MoveCountSummary = "User ,Level, AVG MoveCount";

    /// <summary>The row header of <paramref name="mode"/>'s logger.</summary>
    public static string For(SimulationMode mode) => mode switch
    {
        SimulationMode.DefineMode => MoveCount,
        SimulationMode.ItemAnalysisMode => ItemAnalysis,
        _ => UserAnalysis,
    };

    /// <summary>The summary block of <paramref name="mode"/> over <paramref name="records"/>.</summary>
    public static string SummaryFor(SimulationMode mode, IEnumerable<logObject> records) =>
        mode == SimulationMode.DefineMode ? LogSummaries.MoveCount(records) : LogSummaries.Results(records);

    /// <summary>The line that opens every summary block.</summary>
    public const string SummaryTitle = "\n Summarize \n";
}
