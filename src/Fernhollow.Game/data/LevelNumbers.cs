using System.Globalization;

namespace Fernhollow.Game.Data;

/// <summary>The one way the hosts read level numbers from a command line, and the one message for a level that does not exist.</summary>
public static class LevelNumbers
{
    /// <summary>Reads "A" or "A-B" (level numbers from 1, A ≤ B) and checks both against the <paramref name="levelCount"/> authored levels.</summary>
    public static (int Start, int End) ParseRange(string text, int levelCount)
    {
        var parts = text.Split('-');
        if (parts.Length == 1 && TryNumber(parts[0], out var only))
            return (Check(only, levelCount), only);
        if (parts.Length == 2 && TryNumber(parts[0], out var a) && TryNumber(parts[1], out var b) && a <= b)
            return (Check(a, levelCount), Check(b, levelCount));
        throw new FormatException($"\"{text}\" is not a level or a range of levels: write one level number, or A-B with A ≤ B ({Available(levelCount)})");
    }

    /// <summary>Returns <paramref name="number"/> when such a level exists among <paramref name="levelCount"/>, else throws the one message.</summary>
    public static int Check(int number, int levelCount) =>
        number >= 1 && number <= levelCount
            ? number
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"level {number} does not exist ({Available(levelCount)})"));

    private static string Available(int levelCount) =>
        string.Create(CultureInfo.InvariantCulture, $"there are {levelCount} levels, numbered 1 to {levelCount}");

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
