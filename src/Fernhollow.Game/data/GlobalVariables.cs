using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Data;

/// <summary>
/// Constants of the board engine and the per-colour lookup tables, filled at first use from the visual tables of the running game.
/// </summary>
public static class GlobalVariables
{
    /// <summary>Size of one collection: a group of this many blocks or more is collected, and merges this big hit neighbouring obstacles.</summary>
    public const int MajorGameValue = 10;

    /// <summary>Vertical spacing of stacked blocks, in world units.</summary>
    public const float ObjectHeight = 0.125f;

    /// <summary>Vertical spacing of obstacle blocks, in world units.</summary>
    public const float BoxObstacleHeight = 0.2f;

    /// <summary>Tag given to every Standard and Lift cell placed on the board.</summary>
    public const string BaseObjectTag = "BaseObject";

    private const int ColourCount = 10;
    private const int GoalKindCount = 14;

    private static readonly PerGameSlot<VisualState> State = new();

    /// <summary>
    /// The visual tables of the game on this thread; the per-colour tables are copied from them at their next use.
    /// The visual table component sets this when it is created.
    /// </summary>
    public static IVisualTables? VisualTables
    {
        get => State.Get()?.Source;
        set
        {
            var state = State.GetOrCreate(() => new VisualState());
            state.Source = value;
            state.Tables = null;
        }
    }

    /// <summary>Material of a block of each colour 0–9.</summary>
    public static IReadOnlyDictionary<ItemType, string> ObjectMaterialTypeMaterialPair => Tables.Materials;

    /// <summary>
    /// The material of a block of <paramref name="itemType"/> as a colour, read from its text the first time this game
    /// asks (blocks are painted by the thousand); false for a kind without a material.
    /// </summary>
    public static bool TryGetMaterialColor(ItemType itemType, out Color color)
    {
        var tables = Tables;
        if (tables.MaterialColors.TryGetValue(itemType, out color))
            return true;
        if (!tables.Materials.TryGetValue(itemType, out var material))
            return false;
        color = Color.FromHex(material);
        tables.MaterialColors[itemType] = color;
        return true;
    }

    /// <summary>Effect colour of each colour 0–9.</summary>
    public static IReadOnlyDictionary<ItemType, Vector4> ObjectColorTypeColorPair => Tables.Colors;

    /// <summary>Colour of a cell's block-count label for each colour 0–9.</summary>
    public static IReadOnlyDictionary<ItemType, Vector4> ObjectTextColor => Tables.TextColors;

    /// <summary>Goal icon of each item kind 0–13.</summary>
    public static IReadOnlyDictionary<ItemType, string> ObjectSpriteTypeSpritePair => Tables.Sprites;

    private static ColourTables Tables
    {
        get
        {
            var state = State.GetOrCreate(() => new VisualState());
            return state.Tables ??= Fill();
        }
    }

    private static ColourTables Fill()
    {
        var visual = State.Get()?.Source ?? throw new InvalidOperationException("The per-colour tables were used before the visual tables of this game were set.");
        return new ColourTables(
            Copy(visual.objectMaterials, ColourCount, nameof(visual.objectMaterials)),
            new Dictionary<ItemType, Color>(ColourCount, ItemTypeComparer.Instance),
            Copy(visual.objectColors, ColourCount, nameof(visual.objectColors)),
            Copy(visual.textColors, ColourCount, nameof(visual.textColors)),
            Copy(visual.goalSprites, GoalKindCount, nameof(visual.goalSprites)));
    }

    private static Dictionary<ItemType, T> Copy<T>(IReadOnlyList<T> values, int count, string name)
    {
        if (values.Count < count)
        {
            throw new InvalidOperationException($"The visual table {name} has {values.Count} entries; {count} are needed.");
        }

        var table = new Dictionary<ItemType, T>(count, ItemTypeComparer.Instance);
        for (var i = 0; i < count; i++)
        {
            table[(ItemType)i] = values[i];
        }

        return table;
    }

    private sealed record ColourTables(
        Dictionary<ItemType, string> Materials,
        Dictionary<ItemType, Color> MaterialColors,
        Dictionary<ItemType, Vector4> Colors,
        Dictionary<ItemType, Vector4> TextColors,
        Dictionary<ItemType, string> Sprites);

    // The visual tables of one game and the per-colour tables copied from them.
    private sealed class VisualState
    {
        public IVisualTables? Source;
        public ColourTables? Tables;
    }
}
