/*
 * Builds the board preview's interface as a tree of UI objects under one new canvas: a title bar
 * at the top and a footer line at the bottom. Build runs once from top to bottom, reading the
 * level's first move count and its goals, and calls GoalChip for each goal to add a chip inside
 * the bar. Both methods make their boxes through Element, which parents and places them; the
 * caller then adds the image or text. Nothing is kept or returned, so the widgets do not follow
 * later changes to the level.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Shell;

/// <summary>The board preview's interface: a title bar with the level number, its moves and its goals.</summary>
internal static class BoardPreviewHeader
{
    private static readonly Color Panel = Color.FromHex("#FFF8EC");
    private static readonly Color Ink = Color.FromHex("#3A2E25");

    /// <summary>Builds the canvas for <paramref name="level"/>, shown as level <paramref name="number"/>.</summary>
    public static void Build(Level level, int number, BoardVisualTables tables)
    {
        var canvas = new GameObject("Preview Canvas");
        canvas.AddComponent<Canvas>();

        var bar = Element("Title Bar", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(680f, 180f), new Vector2(0f, -24f));
        var barImage = bar.AddComponent<UiImage>();
        barImage.Color = Panel;
        barImage.CornerRadius = 28f;
        barImage.OutlineColor = Color.FromHex("#D9C6A5");
        barImage.OutlineWidth = 4f;

        // The title hangs from the bar's left end and the moves from its right end, so their x
        // offsets have opposite signs to push both inwards by 36.
        var title = Element("Title", bar.Transform, new Vector2(0f, 1f), new Vector2(400f, 80f), new Vector2(36f, -16f)).AddComponent<UiText>();
        title.Text = string.Create(CultureInfo.InvariantCulture, $"Level {number}");
        title.FontSize = 54f;
        title.Color = Ink;
        title.Alignment = TextAlignment.Left;

        var moves = Element("Moves", bar.Transform, new Vector2(1f, 1f), new Vector2(220f, 80f), new Vector2(-36f, -16f)).AddComponent<UiText>();
        // Only the first entry of moveCounts is shown; a level with an empty array gets a blank
        // label instead of an index error.
        moves.Text = level.moveCounts.Length > 0 ? string.Create(CultureInfo.InvariantCulture, $"{level.moveCounts[0]} moves") : string.Empty;
        moves.FontSize = 34f;
        moves.Color = Ink.WithAlpha(0.8f);
        moves.Alignment = TextAlignment.Right;

        for (var i = 0; i < level.goals.Length; i++)
            GoalChip(bar.Transform, i, level.goals[i], tables);

        var footer = Element("Footer", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 60f), new Vector2(0f, 40f)).AddComponent<UiText>();
        footer.Text = "Board preview";
        footer.FontSize = 28f;
        footer.Bold = false;
        footer.Color = Color.White.WithAlpha(0.85f);
        footer.ShadowColor = Color.Black.WithAlpha(0.35f);
    }

    private static void GoalChip(Transform bar, int index, GoalDefinition goal, BoardVisualTables tables)
    {
        // Chips are 150 wide and start 166 apart, which leaves a gap of 16: goals 0, 1 and 2 start
        // at x 36, 202 and 368.
        var chip = Element($"Goal {index}", bar, new Vector2(0f, 0f), new Vector2(150f, 60f), new Vector2(36f + (index * 166f), 20f));
        var back = chip.AddComponent<UiImage>();
        back.Color = Color.FromHex("#F1E4CC");
        back.CornerRadius = 30f;

        var swatch = Element("Swatch", chip.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(8f, 0f)).AddComponent<UiImage>();
        // The item type's number is the index into objectMaterials, so the order of that list
        // decides the colours. A type past its end gets plain grey instead of throwing.
        swatch.Color = (int)goal.ItemType < tables.objectMaterials.Count ? Color.FromHex(tables.objectMaterials[(int)goal.ItemType]) : Color.FromHex("#9E9E9E");
        // Half of the swatch's 44 side, which rounds the square into a disc.
        swatch.CornerRadius = 22f;
        swatch.OutlineColor = Color.White;
        swatch.OutlineWidth = 3f;

        var count = Element("Count", chip.Transform, new Vector2(1f, 0.5f), new Vector2(90f, 50f), new Vector2(-12f, 0f)).AddComponent<UiText>();
        count.Text = goal.Value.ToString(CultureInfo.InvariantCulture);
        count.FontSize = 34f;
        count.Color = Ink;
        count.Alignment = TextAlignment.Right;
    }

    private static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Place(anchor, size, offset);
        return go;
    }
}
