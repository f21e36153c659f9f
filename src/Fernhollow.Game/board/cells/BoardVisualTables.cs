using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Board;

/// <summary>
/// The authored per-colour tables of the board (block materials, effect, wave and label colours, goal icons), read from
/// <see cref="ContentPath"/>. Colours are written "#RRGGBB"; a block's material is drawn as its colour.
/// </summary>
public sealed class BoardVisualTables : IVisualTables, IValidatedContent
{
    /// <summary>The content file holding the tables.</summary>
    public const string ContentPath = "board/visual_tables.json";

    private const int ColourCount = 10;
    private const int GoalKindCount = 14;

    /// <summary>Block material (its colour) per colour.</summary>
    [JsonRequired]
    public List<string> objectMaterials = [];

    /// <summary>Effect colour per colour.</summary>
    [JsonRequired]
    public List<string> objectColors = [];

    /// <summary>Start colour of the drag wave per colour.</summary>
    [JsonRequired]
    public List<string> waveColors = [];

    /// <summary>Count-label colour per colour.</summary>
    [JsonRequired]
    public List<string> textColors = [];

    /// <summary>Symbol per colour, shown with the colour-blind setting so no two colours are told apart by hue alone.</summary>
    [JsonRequired]
    public List<string> colorSymbols = [];

    /// <summary>Goal icon per goal kind (ItemType 0–13).</summary>
    [JsonRequired]
    public List<string> goalSprites = [];

    IReadOnlyList<string> IVisualTables.objectMaterials => objectMaterials;

    IReadOnlyList<Vector4> IVisualTables.objectColors => ToVectors(objectColors);

    IReadOnlyList<Vector4> IVisualTables.textColors => ToVectors(textColors);

    IReadOnlyList<string> IVisualTables.goalSprites => goalSprites;

    /// <summary>Reads the authored tables.</summary>
    public static BoardVisualTables Load(ContentLoader loader) => loader.Load<BoardVisualTables>(ContentPath);

    /// <summary>The drag-wave start colour of <paramref name="itemType"/>.</summary>
    public Color WaveColor(ItemType itemType) => Color.FromHex(waveColors[(int)itemType]);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        Colours(check, objectMaterials, nameof(objectMaterials));
        Colours(check, objectColors, nameof(objectColors));
        Colours(check, waveColors, nameof(waveColors));
        Colours(check, textColors, nameof(textColors));
        check.Require(colorSymbols.Count == ColourCount, nameof(colorSymbols), $"must list {ColourCount} symbols, one per block colour");
        var symbols = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < colorSymbols.Count; i++)
        {
            check.Require(colorSymbols[i] is { Length: 1 }, $"{nameof(colorSymbols)}[{i}]", "must be a single symbol");
            check.Require(symbols.Add(colorSymbols[i]), $"{nameof(colorSymbols)}[{i}]", $"repeats {colorSymbols[i]}; every block colour needs its own symbol");
        }

        check.Require(goalSprites.Count == GoalKindCount, nameof(goalSprites), $"must list {GoalKindCount} icons, one per goal kind");
        for (var i = 0; i < goalSprites.Count; i++)
            check.Require(!string.IsNullOrWhiteSpace(goalSprites[i]), $"{nameof(goalSprites)}[{i}]", "must name an icon");
    }

    private static void Colours(ContentCheck check, List<string> values, string field)
    {
        check.Require(values.Count == ColourCount, field, $"must list {ColourCount} colours, one per block colour");
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < values.Count; i++)
        {
            check.Require(IsHexColour(values[i]), $"{field}[{i}]", $"'{values[i]}' is not a colour written #RRGGBB");
            check.Require(seen.Add(values[i]), $"{field}[{i}]", $"repeats {values[i]}; every block colour must look different");
        }
    }

    private static bool IsHexColour(string value) =>
        value.Length == 7 && value[0] == '#' && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    private static Vector4[] ToVectors(List<string> hexes) => hexes.Select(hex =>
    {
        var c = Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, c.A);
    }).ToArray();
}
