using System.Numerics;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// A scrolling list of leaderboard rows inside a viewport, with the promotion and demotion lines between the zones.
/// Rows are made as needed and kept, so a tier with more players than any shown before still gets a row for each;
/// rows well outside the viewport are switched off. The engine's scroll view drags, flicks, wheels and clips it; the
/// Up and Down keys move it a row.
/// </summary>
public sealed class LeaderboardView : Component
{
    /// <summary>Height taken by a zone line.</summary>
    public const float SeparatorPitch = 48f;

    private readonly List<LeaderboardItemHandler> rows = [];
    private UiRect viewport = null!;
    private UiRect content = null!;
    private ScrollRect scroller = null!;
    private GameObject promotionLine = null!;
    private GameObject demotionLine = null!;
    private readonly List<float> tops = [];
    private float contentHeight;

    /// <summary>Every row made so far (the first <see cref="ShownCount"/> are in use).</summary>
    public IReadOnlyList<LeaderboardItemHandler> Rows => rows;

    /// <summary>How many rows the current list uses.</summary>
    public int ShownCount { get; private set; }

    /// <summary>How far the list is scrolled down, in pixels (0 = top).</summary>
    public float Scroll => content.AnchoredPosition.Y;

    /// <summary>The furthest the list can scroll.</summary>
    public float MaxScroll => MathF.Max(0f, contentHeight - viewport.LocalSize.Y);

    /// <summary>The rows in use.</summary>
    public IEnumerable<LeaderboardItemHandler> ShownRows => rows.Take(ShownCount);

    /// <summary>Builds an empty list filling <paramref name="parent"/> with the given insets.</summary>
    internal static LeaderboardView Build(Transform parent, float top, float bottom)
    {
        var holder = UiBuild.Fill("Leaderboard", parent);
        var rect = holder.GetComponent<UiRect>()!;
        rect.Size = new Vector2(0f, -(top + bottom));
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
        UiBuild.Image(holder, Color.Clear).RaycastTarget = true;
        var view = holder.AddComponent<LeaderboardView>();
        view.viewport = rect;
        var content = UiBuild.Element("Content", holder.Transform, new Vector2(0.5f, 1f), new Vector2(LeaderboardItemHandler.Width, 10f), Vector2.Zero);
        view.content = content.GetComponent<UiRect>()!;
        view.scroller = holder.AddComponent<ScrollRect>();
        view.scroller.Content = view.content;
        view.promotionLine = ZoneLine(content.Transform, "\u25B2 Promotion zone \u25B2", LeaguePalette.Promotion);
        view.demotionLine = ZoneLine(content.Transform, "\u25BC Demotion zone \u25BC", LeaguePalette.Demotion);
        return view;
    }

    /// <summary>
    /// Lays out <paramref name="count"/> rows filled by <paramref name="fill"/> (row, 0-based index), with the promotion
    /// line after row <paramref name="promotionAfter"/> and the demotion line after row <paramref name="demotionAfter"/>
    /// (1-based ranks; null or beyond the list for none).
    /// </summary>
    public void Show(int count, Action<LeaderboardItemHandler, int> fill, int? promotionAfter, int? demotionAfter)
    {
        while (rows.Count < count)
            rows.Add(LeaderboardItemHandler.Build(content.Transform));
        ShownCount = count;
        tops.Clear();
        var y = 0f;
        promotionLine.SetActive(false);
        demotionLine.SetActive(false);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (i >= count)
            {
                row.GameObject.SetActive(false);
                continue;
            }

            fill(row, i);
            tops.Add(y);
            row.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -y);
            y += LeaderboardItemHandler.Pitch;
            if (i + 1 == promotionAfter && i + 1 < count)
                y = PlaceLine(promotionLine, y);
            if (i + 1 == demotionAfter && i + 1 < count)
                y = PlaceLine(demotionLine, y);
        }

        contentHeight = y;
        content.Size = new Vector2(LeaderboardItemHandler.Width, MathF.Max(y, 1f));
        ScrollTo(Math.Clamp(Scroll, 0f, MaxScroll));
    }

    /// <summary>Scrolls so the row at <paramref name="index"/> (0-based) stands in the middle of the viewport, as far as the list allows.</summary>
    public void ScrollToRow(int index)
    {
        if (index < 0 || index >= tops.Count)
            return;
        ScrollTo(TargetFor(index));
    }

    /// <summary>The scroll that puts row <paramref name="index"/> in the middle of the viewport.</summary>
    public float TargetFor(int index) =>
        Math.Clamp(tops[Math.Clamp(index, 0, tops.Count - 1)] + (LeaderboardItemHandler.Pitch / 2f) - (viewport.LocalSize.Y / 2f), 0f, MaxScroll);

    /// <summary>Scrolls at once to <paramref name="scroll"/> pixels from the top, stopping any slide.</summary>
    public void ScrollTo(float scroll)
    {
        content.AnchoredPosition = new Vector2(0f, Math.Clamp(scroll, 0f, MaxScroll));
        scroller.Velocity = Vector2.Zero;
        Cull();
    }

    /// <summary>True when row <paramref name="index"/> is wholly inside the viewport.</summary>
    public bool IsRowInView(int index)
    {
        var top = tops[index] - Scroll;
        return top >= -0.5f && top + LeaderboardItemHandler.Pitch - 10f <= viewport.LocalSize.Y + 0.5f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = EngineServices.Current.Input;
        if (input.GetKeyDown(Key.Down))
            ScrollTo(Scroll + LeaderboardItemHandler.Pitch);
        if (input.GetKeyDown(Key.Up))
            ScrollTo(Scroll - LeaderboardItemHandler.Pitch);
        Cull();
    }

    // PERF: only the rows within a row of the viewport stay active, so a long tier draws a screenful of rows.
    private void Cull()
    {
        var height = viewport.LocalSize.Y;
        for (var i = 0; i < ShownCount; i++)
        {
            var top = tops[i] - Scroll;
            rows[i].GameObject.SetActive(top < height + LeaderboardItemHandler.Pitch && top + (2f * LeaderboardItemHandler.Pitch) > 0f);
        }
    }

    private float PlaceLine(GameObject line, float y)
    {
        line.SetActive(true);
        line.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -y + 4f);
        return y + SeparatorPitch;
    }

    private static GameObject ZoneLine(Transform parent, string text, Color colour)
    {
        var line = UiBuild.Element("Zone Line", parent, new Vector2(0.5f, 1f), new Vector2(LeaderboardItemHandler.Width, SeparatorPitch - 8f), Vector2.Zero);
        UiBuild.Image(line, colour.WithAlpha(0.22f), 18f);
        UiBuild.Text("Label", line.Transform, new Vector2(0.5f, 0.5f), new Vector2(LeaderboardItemHandler.Width, SeparatorPitch - 8f), Vector2.Zero, text, 26f, colour.Shade(1.15f)).Outlined(2f);
        line.SetActive(false);
        return line;
    }
}
