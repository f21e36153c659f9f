/*
 * Assembles the debug page's widget tree in code and wires each control to a method of
 * FernhollowDebugger, the component that holds the state. Build stacks the rows from top to
 * bottom: it passes a running y offset by reference to Row, which places the label, advances the
 * offset and returns the parent for that row's controls. Button, Field and Toggle then place
 * controls relative to that parent. The switches go into the page's lists in index order, because
 * the page pairs list positions with its stored states.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Tools;

/// <summary>Builds the hidden debug page: a panel of labelled rows of buttons, inputs and switches over a dimmed screen.</summary>
internal static class DebugPageBuilder
{
    /// <summary>Canvas order of the page: above the game and the shop, below the store's own windows.</summary>
    public const int CanvasOrder = 350;

    /// <summary>
    /// Also the distance to a row's second line. The rows below take 12 lines in all, so y ends at
    /// 120 + 12 * 82 = 1104, inside the 1220 high panel.
    /// </summary>
    private const float RowHeight = 82f;
    private const float LabelWidth = 210f;
    /// <summary>
    /// Wide enough for three switches at a pitch of 144: the last one ends at 2 * 144 + 138 = 426.
    /// </summary>
    private const float ControlsWidth = 430f;

    public static FernhollowDebugger Build()
    {
        var root = new GameObject("Debug Canvas");
        root.DontDestroyOnLoad();
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        // The component sits on the root and not on the content, so switching the content off
        // leaves the object that listens for F1 active.
        var page = root.AddComponent<FernhollowDebugger>();
        var content = UiBuild.Fill("Content", root.Transform);
        UiBuild.Image(content, HudPalette.Backdrop).RaycastTarget = true;
        var (_, face) = UiBuild.Panel("Panel", content.Transform, new Vector2(0.5f, 0.5f), new Vector2(680f, 1220f), Vector2.Zero, HudPalette.Panel, 36f, HudPalette.PanelEdge);
        UiBuild.Text("Title", face.Transform, new Vector2(0.5f, 1f), new Vector2(640f, 70f), new Vector2(0f, -20f), FernhollowDebugger.Title, 46f, HudPalette.Ink);
        UiBuild.Text("Hint", face.Transform, new Vector2(0.5f, 1f), new Vector2(640f, 30f), new Vector2(0f, -84f), "F1 closes this page", 22f, HudPalette.InkSoft).Bold = false;

        var y = 120f;
        var levels = Row(face.Transform, ref y, "Level Buttons");
        Button(levels, 0f, 200f, "Enable", HudPalette.Green, () => page.EnableLevelButtons(true));
        Button(levels, 216f, 200f, "Disable", HudPalette.Red, () => page.EnableLevelButtons(false));

        var gold = Row(face.Transform, ref y, "Gold");
        page.goldField = Field(gold, 0f, 250f);
        // page.goldField is nullable and can be reassigned; the local gives the click handler a
        // fixed, non-null field.
        var goldField = page.goldField;
        Button(gold, 266f, 164f, "Add", HudPalette.Green, () => page.AddGold(goldField));

        var boosters = Row(face.Transform, ref y, "Boosters");
        for (var i = 0; i < FernhollowDebugger.Boosters.Length; i++)
        {
            // A for loop has one i for all its passes, so a handler that captured i would see 3
            // after the loop and index past boosterBools. The copy keeps each switch's own number.
            var index = i;
            // The line break splits a two-word name such as Block Changer, which also makes Toggle
            // pick its smaller font.
            var toggle = Toggle(boosters, i * 144f, 0f, FernhollowDebugger.Boosters[i].Name.Replace(' ', '\n'));
            toggle.Changed += on => page.SetBooster(index, on);
            page.boosterToggles.Add(toggle);
        }

        var moves = Row(face.Transform, ref y, "Move Count");
        Button(moves, 0f, 250f, "Endless", HudPalette.Blue, page.EndlessMovesForLevel);

        var quests = Row(face.Transform, ref y, "Weekly Quests", lines: 2);
        for (var i = 0; i < 6; i++)
        {
            var index = i;
            var toggle = Toggle(quests, (i % 3) * 144f, (i / 3) * -RowHeight, "Quest " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            toggle.Changed += on => page.SetQuest(index, on);
            page.questToggles.Add(toggle);
        }

        var stars = Row(face.Transform, ref y, "Star");
        page.starField = Field(stars, 0f, 250f);
        var starField = page.starField;
        Button(stars, 266f, 164f, "Add", HudPalette.Green, () => page.AddStars(starField));

        var leagues = Row(face.Transform, ref y, "Leagues", lines: 2);
        for (var i = 0; i < FernhollowDebugger.LeagueNames.Length; i++)
        {
            var index = i;
            var toggle = Toggle(leagues, (i % 3) * 144f, (i / 3) * -RowHeight, FernhollowDebugger.LeagueNames[i]);
            toggle.Changed += on => page.SetLeague(index, on);
            // The list position must match leagueBools, whose six entries stand for the six names
            // in the same order.
            page.leagueToggles.Add(toggle);
        }

        var clock = Row(face.Transform, ref y, "Clock", lines: 2);
        page.clockText = UiBuild.Text("Offset", clock, new Vector2(0f, 0.5f), new Vector2(200f, 72f), Vector2.Zero, "+0d 00h", 30f, HudPalette.Ink);
        // A zero shift is the reset signal: ShiftClock then sets the offset to zero instead of
        // adding to it.
        Button(clock, 216f, 200f, "Reset", HudPalette.Blue, () => page.ShiftClock(TimeSpan.Zero));
        var steps = new (string Text, TimeSpan By)[] { ("-1 h", TimeSpan.FromHours(-1)), ("+1 h", TimeSpan.FromHours(1)), ("+1 day", TimeSpan.FromDays(1)) };
        for (var i = 0; i < steps.Length; i++)
        {
            // Read now, since steps[i] inside the handler would be evaluated at click time, when i
            // is already 3.
            var by = steps[i].By;
            // The Button helper has no vertical offset, so these second-line buttons are created
            // directly, one RowHeight lower.
            var step = UiBuild.Button(steps[i].Text, clock, new Vector2(0f, 0.5f), new Vector2(136f, 66f), new Vector2(i * 144f, -RowHeight), HudPalette.Gold.Shade(0.9f), steps[i].Text, 26f);
            step.Button.OnClick += () => page.ShiftClock(by);
        }

        var shop = Row(face.Transform, ref y, "Shop");
        Button(shop, 0f, 250f, "Show / hide", HudPalette.Ribbon, page.ToggleShopView);

        page.content = content;
        // Hidden once page.content is set; Toggle does nothing while that is null, and the first
        // F1 turns the content on.
        content.SetActive(false);
        return page;
    }

    /// <summary>A row with its label at the left; returns where its controls go.</summary>
    public static Transform Row(Transform face, ref float y, string label, int lines = 1)
    {
        UiBuild.Text("Label " + label, face, new Vector2(0f, 1f), new Vector2(LabelWidth, RowHeight), new Vector2(24f, -y), label, 28f, HudPalette.Ink).Alignment = TextAlignment.Left;
        var controls = UiBuild.Element("Controls " + label, face, new Vector2(0f, 1f), new Vector2(ControlsWidth, RowHeight), new Vector2(24f + LabelWidth, -y));
        // Only the offset grows with lines; the controls' parent stays one line high, so callers
        // place second-line controls at -RowHeight.
        y += RowHeight * lines;
        return controls.Transform;
    }

    /// <summary>A button in a row at <paramref name="x"/>.</summary>
    public static void Button(Transform row, float x, float width, string text, Color colour, Action click)
    {
        var button = UiBuild.Button(text, row, new Vector2(0f, 0.5f), new Vector2(width, 66f), new Vector2(x, 0f), colour, text, 28f);
        button.Button.OnClick += click;
    }

    /// <summary>A number input in a row at <paramref name="x"/>.</summary>
    public static DebugNumberField Field(Transform row, float x, float width)
    {
        var box = UiBuild.Element("Field", row, new Vector2(0f, 0.5f), new Vector2(width, 64f), new Vector2(x, 0f));
        var frame = UiBuild.Image(box, HudPalette.Well, 20f);
        frame.OutlineColor = HudPalette.MovesBadge;
        frame.RaycastTarget = true;
        var text = UiBuild.Text("Text", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(width - 20f, 68f), Vector2.Zero, string.Empty, 30f, HudPalette.InkSoft);
        var field = box.AddComponent<DebugNumberField>();
        field.label = text;
        field.frame = frame;
        // Must follow the label assignment: SetText redraws through Show, which returns early
        // without a label and would leave the placeholder out.
        field.SetText(string.Empty);
        box.AddComponent<UiButton>().OnClick += () => field.Focus(!field.Focused);
        return field;
    }

    /// <summary>A switch in a row at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static DebugToggle Toggle(Transform row, float x, float y, string text)
    {
        var holder = UiBuild.Element("Toggle " + text, row, new Vector2(0f, 0.5f), new Vector2(138f, 66f), new Vector2(x, y));
        UiBuild.Image(holder, HudPalette.Well.Shade(0.96f), 18f).RaycastTarget = true;
        var square = UiBuild.Element("Box", holder.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(10f, 0f));
        var box = UiBuild.Image(square, HudPalette.Well, 8f);
        box.OutlineColor = HudPalette.PanelEdge.Shade(0.8f);
        box.OutlineWidth = 3f;
        var mark = UiBuild.Text("Mark", square.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Vector2.Zero, string.Empty, 30f, Color.White);
        var label = UiBuild.Text("Label", holder.Transform, new Vector2(0f, 0.5f), new Vector2(86f, 72f), new Vector2(50f, 0f), text, text.Contains('\n') ? 16f : 18f, HudPalette.Ink);
        label.Alignment = TextAlignment.Left;
        var toggle = holder.AddComponent<DebugToggle>();
        toggle.mark = mark;
        toggle.box = box;
        // Paints the off state once mark and box are assigned, without raising Changed; Build
        // subscribes only after this method returns.
        toggle.SetState(false);
        holder.AddComponent<UiButton>().OnClick += toggle.Flip;
        return toggle;
    }
}
