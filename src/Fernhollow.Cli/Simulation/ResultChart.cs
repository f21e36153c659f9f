using ScottPlot;

namespace Fernhollow.Cli.Simulation;

/// <summary>Draws the run's chart: win rate (left axis) and average moves left of the wins (right axis) per level, one colour per user.</summary>
public static class ResultChart
{
    /// <summary>Writes the chart to <paramref name="pngPath"/>, its text in the game's own font file <paramref name="fontFile"/>.</summary>
    public static void Write(string pngPath, IReadOnlyList<LevelUserStats> stats, string fontFile)
    {
        var plot = ChartPlot.WithFont(fontFile);
        plot.Title("Win rate and moves left per level");
        plot.Axes.Bottom.Label.Text = "Level";
        plot.Axes.Left.Label.Text = "Win rate (%)";
        plot.Axes.Right.Label.Text = "Moves left (dashed)";
        var palette = new ScottPlot.Palettes.Category10();
        var users = stats.Select(s => s.User).Distinct().ToList();
        for (var u = 0; u < users.Count; u++)
        {
            var rows = stats.Where(s => s.User == users[u] && s.Attempts > 0).OrderBy(s => s.Level).ToList();
            if (rows.Count == 0)
                continue;
            var levels = rows.Select(s => (double)s.Level).ToArray();
            var color = palette.GetColor(u);
            var wins = plot.Add.Scatter(levels, rows.Select(s => s.WinRate).ToArray(), color);
            wins.LegendText = users[u] + " win rate";
            var moves = plot.Add.Scatter(levels, rows.Select(s => s.AverageMovesLeft).ToArray(), color);
            moves.LegendText = users[u] + " moves left";
            moves.LinePattern = LinePattern.Dashed;
            moves.Axes.YAxis = plot.Axes.Right;
        }

        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        plot.ShowLegend(Alignment.UpperRight);
        plot.SavePng(pngPath, 1000, 600);
    }
}
