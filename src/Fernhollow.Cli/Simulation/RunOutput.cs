using System.Globalization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Cli.Simulation;

/// <summary>Writes a run's files into the output folder: the CSV, the attempts file beside it and the chart.</summary>
public static class RunOutput
{
    /// <summary>The CSV name for a run started now: "gameLog_" + local time, with the shard named when there are several, without ".csv".</summary>
    public static string CsvStem(int shardIndex, int shardCount)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var shard = shardCount > 1 ? string.Format(CultureInfo.InvariantCulture, "_shard{0}of{1}", shardIndex, shardCount) : "";
        return "gameLog_" + stamp + shard;
    }

    /// <summary>
    /// Writes the CSV text into a new file of <paramref name="folder"/>, then the attempts file and the chart beside it;
    /// returns both paths. A log is never overwritten: when a run of the same second (or an earlier file) took the
    /// name, "_2", "_3", … is added.
    /// </summary>
    public static (string Csv, string Chart) Write(string folder, int shardIndex, int shardCount, string csv, ShardFile attempts, IReadOnlyList<LevelUserStats> stats, string contentRoot)
    {
        var csvPath = CreateNew(folder, CsvStem(shardIndex, shardCount), csv);
        attempts.Write(csvPath);
        var png = Path.ChangeExtension(csvPath, ".png");
        ResultChart.Write(png, stats, Path.Combine(contentRoot, "fonts", "DejaVuSans.ttf"));
        return (csvPath, png);
    }

    /// <summary>Writes <paramref name="text"/> to a file "<paramref name="stem"/>.csv" of <paramref name="folder"/> that did not exist before; returns its path.</summary>
    public static string CreateNew(string folder, string stem, string text)
    {
        Directory.CreateDirectory(folder);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? stem + ".csv" : string.Create(CultureInfo.InvariantCulture, $"{stem}_{n}.csv"));
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                using var writer = new StreamWriter(file);
                writer.Write(text);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another run holds this name: try the next one.
            }
        }
    }

    /// <summary>The content root named on the command line, or the one shipped beside the program.</summary>
    public static string ContentRootOf(string? given) => given ?? ContentRoot.Find();
}
