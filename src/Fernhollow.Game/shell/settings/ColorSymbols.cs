using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>The authored symbol of each block colour, shown beside the colour while the colour-blind setting is on.</summary>
public static class ColorSymbols
{
    /// <summary>The symbol of <paramref name="itemType"/>, or null for a kind that is not a block colour (or before the tables are loaded).</summary>
    public static string? Of(ItemType itemType) =>
        GlobalVariables.VisualTables is BoardVisualTables tables && (int)itemType >= 0 && (int)itemType < tables.colorSymbols.Count
            ? tables.colorSymbols[(int)itemType]
            : null;

    /// <summary>
    /// <paramref name="text"/> with the symbol of <paramref name="itemType"/> in front while the setting is on, as a
    /// pile's count label shows it; the text alone otherwise.
    /// </summary>
    public static string Decorate(string text, ItemType itemType) =>
        ColorBlindMode.Enabled && Of(itemType) is { } symbol ? symbol + text : text;
}
