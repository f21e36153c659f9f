/*
 * Builds the win-streak popups for a scene and hands their texts, buttons and panels to the
 * controller that drives them. Build makes both frames and registers the controller, while
 * BuildLadder and BuildWarning wait until their contents are first needed. Texts that change start
 * empty; PaintLadder, RefreshTimer and SetWarning write them later. Fields set by the deferred
 * parts, such as rewardPanel or coinText, stay null until then, so controller code has to call
 * EnsureBuilt or check IsBuilt before touching them.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

public sealed partial class WinStreakPanelController
{
    private const float LadderTop = -250f;
    private const float LadderBottom = -930f;

    /// <summary>Builds the hidden ladder and warning popups under <paramref name="canvas"/>; their contents are built when first shown.</summary>
    internal static WinStreakPanelController Build(Transform canvas, WinStreakCheckPointListSO ladder)
    {
        var (popup, body) = PopupFrame.Build<WinStreakLadderPopup>("Win Streak Popup", canvas, new Vector2(660f, 1040f), "Win Streak", HudPalette.Ribbon);
        var panel = popup.GameObject.AddComponent<WinStreakPanelController>();
        Instances.Set(panel);
        // WinStreakManager.instance must exist by now. OnDestroy takes this handler off again;
        // without that, the streak's progress would go on calling a destroyed panel.
        Streak.Progress.Changed += panel.UpdateVisuals;
        panel.popup = popup;
        // Inside the lambda, ladder is the checkpoint list passed in, not the panel's field of the
        // same name.
        panel.ladder = DeferredBuild.On(body.GameObject, face => BuildLadder(panel, face, ladder));
        var (_, warning) = PopupFrame.Build<WinStreakPopup>("Win Streak Warning", canvas, new Vector2(600f, 620f), "Win Streak", HudPalette.Ribbon);
        panel.warning = DeferredBuild.On(warning.GameObject, face => BuildWarning(panel, face));
        return panel;
    }

    // PERF: the ladder and the warning are built when first shown; a level start (a new game scene) seldom shows either.
    private static void BuildLadder(WinStreakPanelController panel, Transform body, WinStreakCheckPointListSO ladder)
    {
        panel.timerText = UiBuild.Text("Timer", body, new Vector2(0.5f, 1f), new Vector2(600f, 44f), new Vector2(0f, -62f), string.Empty, 30f, HudPalette.InkSoft);
        panel.levelText = UiBuild.Text("Level", body, new Vector2(0.5f, 1f), new Vector2(600f, 60f), new Vector2(0f, -110f), string.Empty, 44f, HudPalette.Ribbon).Outlined(2f);
        var (_, track) = UiBuild.Panel("Progress", body, new Vector2(0.5f, 1f), new Vector2(540f, 34f), new Vector2(0f, -182f), HudPalette.Well, 17f, HudPalette.PanelEdge);
        // The fill is inset by 4, so its corner radius is 17 - 4 = 13 to run parallel with the
        // track's. PaintLadder sets how much of it shows.
        panel.ladderFill = UiBuild.Image(UiBuild.Fill("Fill", track.Transform, 4f), HudPalette.Green, 13f);

        var count = ladder.Checkpoints.Count;
        // Rows stand 160 apart unless that would overrun the 680 units between the two limits:
        // four rows keep 160 (680 / 4 = 170), five close up to 136.
        var step = MathF.Min(160f, (LadderTop - LadderBottom) / count);
        for (var i = 0; i < count; i++)
        {
            // The top of the ladder is drawn at the top.
            var y = LadderTop - ((count - 1 - i) * step);
            // Rows are added in checkpoint order, because PaintLadder and OnClickClaimButton use
            // one index for both row and checkpoint. With five rows, checkpoint 4 lands at -250
            // and checkpoint 0 at -794.
            panel.rows.Add(CheckpointRow.Build(body, ladder.Checkpoints[i], i, y, panel.tiles, panel.OnClickClaimButton));
        }

        var close = UiBuild.Button("Close Button", body, new Vector2(1f, 1f), new Vector2(72f, 72f), new Vector2(-18f, -18f), HudPalette.Red, "\u2715", 40f);
        close.Button.OnClick += () => panel.popup.Hide();
        BuildRewardPanel(panel, body);
        // Comes last, since painting reads levelText, ladderFill and the finished rows.
        panel.PaintLadder();
    }

    private static void BuildRewardPanel(WinStreakPanelController panel, Transform body)
    {
        // Stays hidden until CheckRewardPanel fills rewardsLayout and shows it; opening the ladder
        // from the home entry hides it again.
        var sheet = UiBuild.Fill("Reward Panel", body);
        UiBuild.Image(sheet, HudPalette.Panel.WithAlpha(0.97f), 40f).RaycastTarget = true;
        UiBuild.Text("Title", sheet.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 70f), new Vector2(0f, -160f), "The event has ended!", 46f, HudPalette.Ribbon).Outlined(2f);
        UiBuild.Text("Line", sheet.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 50f), new Vector2(0f, -236f), "Your streak earned you:", 32f, HudPalette.Ink);
        panel.rewardsLayout = UiBuild.Element("Rewards", sheet.Transform, new Vector2(0.5f, 1f), new Vector2(560f, 140f), new Vector2(0f, -330f)).Transform;
        panel.tapToCollect = UiBuild.Button("Collect Button", sheet.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 110f), new Vector2(0f, 200f), HudPalette.Green, "Tap to collect", 42f);
        panel.tapToCollect.Button.OnClick += panel.OnClickTapToCollect;
        panel.rewardPanel = sheet;
        sheet.SetActive(false);
    }

    private static void BuildWarning(WinStreakPanelController panel, Transform body)
    {
        var flame = UiBuild.Element("Streak", body, new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -60f));
        UiBuild.Image(flame, HudPalette.Ribbon, 75f).OutlineColor = Color.White;
        UiBuild.Text("Glyph", flame.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 4f), "\u2605", 110f, RewardArt.Star).Outlined(3f);
        panel.warningText = UiBuild.Text("Warning", body, new Vector2(0.5f, 1f), new Vector2(540f, 110f), new Vector2(0f, -216f), string.Empty, 30f, HudPalette.Ink);
        panel.warningText.Wrap = true;
        panel.regularButton = UiBuild.Button("Continue Button", body, new Vector2(0.5f, 0f), new Vector2(380f, 104f), new Vector2(0f, 160f), HudPalette.Green, "+5 moves", 38f);
        // Raises the caption to leave room for the price, which is a second text on the same
        // button.
        panel.regularButton.Label.Rect.AnchoredPosition = new Vector2(0f, 16f);
        panel.coinText = UiBuild.Text("Price", panel.regularButton.Button.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 40f), new Vector2(0f, 10f), string.Empty, 28f, Color.White).Outlined(2f);
        // The canvas controller is looked up at the click, not at build time; with none, the click
        // does nothing.
        panel.regularButton.Button.OnClick += () => CanvasController.instance?.OnClickContinueButton();
        panel.cancelButton = UiBuild.Button("Give Up Button", body, new Vector2(0.5f, 0f), new Vector2(260f, 80f), new Vector2(0f, 46f), HudPalette.Red, "Give up", 34f);
        panel.cancelButton.Button.OnClick += panel.OnClickCancelButton;
    }
}
