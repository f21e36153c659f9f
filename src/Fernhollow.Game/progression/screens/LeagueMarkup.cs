namespace Fernhollow.Game.Progression.Screens;

/// <summary>The league's result sentences written with the colour tags the labels draw.</summary>
internal static class LeagueMarkup
{
    /// <summary><paramref name="text"/> with its named colour tags (green, red) written as the league's own colours, as the labels draw them.</summary>
    public static string WithHexColours(string text) =>
        text.Replace("<color=green>", "<color=" + Hex(LeaguePalette.Promotion) + ">", StringComparison.Ordinal)
            .Replace("<color=red>", "<color=" + Hex(LeaguePalette.Demotion) + ">", StringComparison.Ordinal);

    private static string Hex(Fernhollow.Engine.Rendering.Color colour)
    {
        var (r, g, b, _) = colour.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }
}
