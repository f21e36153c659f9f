using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Quests;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>One quest row: what to do, a bar of how far it got, "current / target" and a tick once done.</summary>
public sealed class QuestItems
{
    private GameObject holder = null!;

    private QuestItems()
    {
    }

    /// <summary>The quest's text.</summary>
    public UiText Description { get; private set; } = null!;

    /// <summary>The bar's fill.</summary>
    public UiImage CompleteRatioSlider { get; private set; } = null!;

    /// <summary>"current / target".</summary>
    public UiText CompleteRatioText { get; private set; } = null!;

    /// <summary>The tick of a completed quest.</summary>
    public UiText activeTick { get; private set; } = null!;

    /// <summary>Builds a row at <paramref name="y"/> under <paramref name="parent"/>.</summary>
    internal static QuestItems Build(Transform parent, float y)
    {
        var row = new QuestItems();
        var (holder, face) = UiBuild.Panel("Quest", parent, new Vector2(0.5f, 1f), new Vector2(580f, 112f), new Vector2(0f, y), HudPalette.Well, 22f, HudPalette.PanelEdge);
        row.holder = holder;
        row.Description = UiBuild.Text("Description", face.Transform, new Vector2(0f, 1f), new Vector2(440f, 46f), new Vector2(20f, -10f), string.Empty, 28f, HudPalette.Ink);
        row.Description.Alignment = TextAlignment.Left;
        var (_, track) = UiBuild.Panel("Bar", face.Transform, new Vector2(0f, 0f), new Vector2(330f, 30f), new Vector2(20f, 16f), Color.White, 15f, HudPalette.PanelEdge);
        row.CompleteRatioSlider = UiBuild.Image(UiBuild.Fill("Fill", track.Transform, 3f), HudPalette.Blue, 12f);
        row.CompleteRatioText = UiBuild.Text("Ratio", face.Transform, new Vector2(0f, 0f), new Vector2(120f, 36f), new Vector2(360f, 12f), string.Empty, 26f, HudPalette.InkSoft);
        var tick = UiBuild.Element("Tick", face.Transform, new Vector2(1f, 0.5f), new Vector2(74f, 74f), new Vector2(-16f, 0f));
        UiBuild.Image(tick, HudPalette.PanelEdge, 37f);
        row.activeTick = UiBuild.Text("Glyph", tick.Transform, new Vector2(0.5f, 0.5f), new Vector2(74f, 74f), new Vector2(0f, 2f), "\u2713", 48f, Color.White);
        return row;
    }

    /// <summary>Shows <paramref name="quest"/>'s text and progress.</summary>
    public void UpdateValues(QuestBase quest)
    {
        Description.Text = quest.QuestDescription;
        CompleteRatioSlider.FillAmount = quest.GetCompletionRate() / 100f;
        CompleteRatioSlider.Color = quest.IsCompleted ? HudPalette.Check : HudPalette.Blue;
        CompleteRatioText.Text = quest.RatioText;
        var tick = activeTick.Transform.Parent!.GameObject.GetComponent<UiImage>()!;
        tick.Color = quest.IsCompleted ? HudPalette.Check : HudPalette.PanelEdge;
        activeTick.Visible = quest.IsCompleted;
        holder.SetActive(true);
    }

    /// <summary>Hides the row (a week with fewer quests).</summary>
    public void Hide() => holder.SetActive(false);
}
