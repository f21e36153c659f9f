using System.Globalization;
using System.Text;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Shell.Play;

/// <summary>
/// Plays one seeded attempt at each level at one or more frame rates and tabulates its longest turn, so a level
/// designer sees where a player waits long, and a turn that lasts longer at another frame rate stands out.
/// </summary>
public static class TurnReport
{
    /// <summary>A player kept waiting on the board longer than this many game seconds waits too long.</summary>
    public const float LongWaitSeconds = 8f;

    /// <summary>
    /// Plays each of <paramref name="levels"/> with <paramref name="seed"/> at every rate of <paramref name="framesPerSecond"/>
    /// (the first is the reference) and returns the table as Markdown, ending with a line that counts the long waits at the first rate.
    /// </summary>
    public static string Build(IEnumerable<int> levels, int seed, IReadOnlyList<int> framesPerSecond, GameContent content, IReadOnlyList<string>? remoteOverrides = null)
    {
        if (framesPerSecond.Count == 0)
            throw new ArgumentException("Give at least one frame rate.", nameof(framesPerSecond));
        var text = new StringBuilder();
        text.Append("| Level | Result | Throws | Longest turn | ");
        text.AppendJoin(" | ", framesPerSecond.Select(fps => string.Create(CultureInfo.InvariantCulture, $"Seconds at {fps} fps")));
        text.AppendLine(" |");
        text.Append("|---:|---|---:|---:|");
        text.AppendLine(string.Concat(Enumerable.Repeat("---:|", framesPerSecond.Count)));
        var longWaits = new List<int>();
        foreach (var level in levels)
        {
            var plays = framesPerSecond.Select(fps => LevelPlayer.PlayTimed(new PlayOptions
            {
                LevelNumber = level,
                Seed = seed,
                FramesPerSecond = fps,
                RemoteOverrides = remoteOverrides ?? [],
            }, content)).ToList();
            var reference = plays[0];
            if (reference.LongestTurnSeconds > LongWaitSeconds)
                longWaits.Add(level);
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"| {level} | {(reference.Result.IsWin ? "win" : "loss")} | {reference.Result.Throws} | {reference.LongestTurn} | "));
            text.AppendJoin(" | ", plays.Select(p => p.LongestTurnSeconds.ToString("0.00", CultureInfo.InvariantCulture)));
            text.AppendLine(" |");
        }

        text.AppendLine();
        text.AppendLine(longWaits.Count == 0
            ? string.Create(CultureInfo.InvariantCulture, $"No turn lasts longer than {LongWaitSeconds:0} s at {framesPerSecond[0]} fps.")
            : string.Create(CultureInfo.InvariantCulture, $"Turns longer than {LongWaitSeconds:0} s at {framesPerSecond[0]} fps: levels {string.Join(", ", longWaits)}."));
        return text.ToString();
    }
}
