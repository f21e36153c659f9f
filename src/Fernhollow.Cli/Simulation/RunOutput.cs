using System.Globalization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Cli.Simulation;

/// <summary>Writes a run's files into the output folder: the CSV, the attempts file beside it and the chart.</summary>
public static class RunOutput
{
    /// <summary>The CSV path for a run started now: folder + "/gameLog_" + local time + ".csv", with the shard named when there are several.</summary>
    public static string CsvPath(string folder, int shardIndex, int shardCount)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var shard = shardCount > 1 ? string.Format(CultureInfo.InvariantCulture, "_shard{0}of{1}", shardIndex, shardCount) : "";
        return folder + "/gameLog_" + stamp + shard + ".csv";
    }

    /// <summary>Writes the CSV text, the attempts file and the chart (PNG beside the CSV); returns the chart's path.</summary>
    public static string Write(string csvPath, string csv, ShardFile attempts, IReadOnlyList<LevelUserStats> stats, string contentRoot)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(csvPath))!);
        File.WriteAllText(csvPath, csv);
        attempts.Write(csvPath);
        var png = Path.ChangeExtension(csvPath, ".png");
        ResultChart.Write(png, stats, Path.Combine(contentRoot, "fonts", "DejaVuSans.ttf"));
        return png;
    }

    /// <summary>The content root named on the command line, or the one shipped beside the program.</summary>
    public static string ContentRootOf(string? given) => given ?? ContentRoot.Find();
}
