/*
 * Builds the daily spin screen and keeps its markers and controls in step with the day's spins.
 * Build makes the popup shell and registers the screen, and BuildContents later adds the wheel,
 * markers, buttons and result panel when the deferred build runs. The two Refresh methods then
 * read DailyLuckManager and the spin state, so they need those contents to exist. Taps go to click
 * handlers on the same class, which share isSpinning and spin with the code here.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Spin;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

public sealed partial class SpinController
{
    /// <summary>Builds the hidden spin screen under <paramref name="canvas"/>; the wheel and its controls are built when it is first shown.</summary>
    internal static SpinController Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<DailySpinPopup>("Daily Spin Popup", canvas, new Vector2(660f, 1000f), "Lucky Wheel", HudPalette.Blue);
        var screen = popup.GameObject.AddComponent<SpinController>();

        // The popup is built asleep, so the screen becomes the instance now rather than when it first wakes.
        Instances.Set(screen);
        screen.popup = popup;
        // The title is looked up by the name of a child that PopupFrame creates, so renaming it
        // there makes this line throw.
        screen.titleText = popup.Transform.Find("Title")!.GameObject.GetComponent<UiText>()!;
        // Escape and the close button run the same handler, so both ways out follow the same
        // rules.
        popup.EscapeAction = screen.OnClickExitButton;
        // Build itself leaves the wheel, markers and buttons unset, so code that touches them must
        // run after this callback.
        screen.contents = DeferredBuild.On(body.GameObject, face => BuildContents(screen, face));
        return screen;
    }

    // PERF: built when the wheel is first opened; a level start (a new game scene) seldom opens it.
    private static void BuildContents(SpinController screen, Transform body)
    {
        UiBuild.Text("Hint", body, new Vector2(0.5f, 1f), new Vector2(500f, 44f), new Vector2(-20f, -70f), "One free spin a day, more with an advert", 25f, HudPalette.InkSoft);
        screen.wheel = SpinWheelView.Build(body, new Vector2(0f, -132f));

        // Six is the most markers that can show. They start at zero because RefreshDailyItems
        // places them once the day's spin count is known.
        for (var i = 0; i < 6; i++)
        {
            var dot = UiBuild.Element("Spin Marker " + i, body, new Vector2(0.5f, 0f), new Vector2(30f, 30f), Vector2.Zero);
            screen.DailyObjectHandlers.Add(UiBuild.Image(dot, HudPalette.Well, 15f));
        }

        // The three buttons and the time text overlap near the bottom edge, which works because
        // RefreshButtonsState shows at most one of them.
        screen.dailySpinButton = UiBuild.Button("Spin Button", body, new Vector2(0.5f, 0f), new Vector2(360f, 110f), new Vector2(0f, 60f), HudPalette.Green, "SPIN", 50f);
        screen.dailySpinAgainButton = UiBuild.Button("Spin Again Button", body, new Vector2(0.5f, 0f), new Vector2(360f, 110f), new Vector2(0f, 60f), HudPalette.Blue, "Spin again (ad)", 38f);
        screen.dailySpinSkipButton = UiBuild.Button("Skip Button", body, new Vector2(0.5f, 0f), new Vector2(260f, 96f), new Vector2(0f, 66f), HudPalette.Ribbon, "Skip", 42f);
        screen.remainingTimeText = UiBuild.Text("Remaining Time", body, new Vector2(0.5f, 0f), new Vector2(600f, 80f), new Vector2(0f, 76f), string.Empty, 34f, HudPalette.Ink);
        screen.dailySpinButton.Button.OnClick += screen.OnClickSpin;
        screen.dailySpinAgainButton.Button.OnClick += screen.OnClickSpinAgain;
        screen.dailySpinSkipButton.Button.OnClick += screen.OnClickSkip;

        var close = UiBuild.Button("Close Button", body, new Vector2(1f, 1f), new Vector2(72f, 72f), new Vector2(-18f, -18f), HudPalette.Red, "\u2715", 40f);
        close.Button.OnClick += screen.OnClickExitButton;
        // The result panel fills the whole body, so it is added after the wheel, the controls and
        // the close button.
        BuildResultPanel(screen, body);
    }

    /// <summary>Marks the spins used today and shows the time to the next wheel.</summary>
    public void RefreshDailyItems()
    {
        var day = DailyLuckManager.Instance;
        var count = day.currentDailyLuck.DailyCount;
        var used = day.UsedToday;
        for (var i = 0; i < DailyObjectHandlers.Count; i++)
        {
            var marker = DailyObjectHandlers[i];
            marker.GameObject.SetActive(i < count);
            // Subtracting half of count - 1 centres the row for odd and even counts: three markers
            // sit at -44, 0 and 44, four at -66, -22, 22 and 66. The float division keeps the half
            // step.
            marker.Rect.AnchoredPosition = new Vector2((i - ((count - 1) / 2f)) * 44f, 200f);
            // Used spins fill from the left, so with 2 used the markers at index 0 and 1 are
            // coloured as done.
            marker.Color = i < used ? HudPalette.Check : HudPalette.Well;
            marker.OutlineColor = HudPalette.PanelEdge;
            marker.OutlineWidth = 3f;
        }

        // The text is written even while hidden; RefreshButtonsState decides whether it shows.
        remainingTimeText.Text = "Next wheel in " + day.GetRemainingTime().TrimEnd();
    }

    /// <summary>Shows the one control that fits: skip while turning, the free spin, the advert spin, or the time to the next wheel.</summary>
    public void RefreshButtonsState()
    {
        // While a result is pending and the wheel is still, all four controls stay hidden, so no
        // new spin can be started from here. Otherwise the conditions exclude each other: with the
        // wheel still, CanSpin true and NextSpinIsFree false, only the advert button shows.
        var waiting = spin.Pending is not null;
        dailySpinSkipButton.Holder.SetActive(isSpinning);
        dailySpinButton.Holder.SetActive(!isSpinning && !waiting && spin.CanSpin && spin.NextSpinIsFree);
        dailySpinAgainButton.Holder.SetActive(!isSpinning && !waiting && spin.CanSpin && !spin.NextSpinIsFree);
        remainingTimeText.Visible = !isSpinning && !waiting && !spin.CanSpin;
    }

    private static void BuildResultPanel(SpinController screen, Transform body)
    {
        var panel = UiBuild.Fill("Reward Panel", body);
        // As a raycast target, the backing takes taps that land beside the collect buttons.
        UiBuild.Image(panel, HudPalette.Panel.WithAlpha(0.96f), 40f).RaycastTarget = true;
        UiBuild.Text("Won", panel.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -140f), "You won!", 64f, HudPalette.Ribbon).Outlined(3f);
        screen.rewardParent = UiBuild.Element("Reward", panel.Transform, new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -360f)).Transform;
        screen.collectButton = UiBuild.Button("Collect Button", panel.Transform, new Vector2(0.5f, 0f), new Vector2(380f, 110f), new Vector2(0f, 280f), HudPalette.Green, "Collect", 46f);
        screen.collectDoubleButton = UiBuild.Button("Collect Double Button", panel.Transform, new Vector2(0.5f, 0f), new Vector2(380f, 100f), new Vector2(0f, 150f), HudPalette.Blue, "Collect x2 (ad)", 38f);
        screen.collectButton.Button.OnClick += screen.OnClickedCollectReward;
        screen.collectDoubleButton.Button.OnClick += screen.OnClickedCollectDoubleReward;
        screen.rewardPanel = panel;
        // The panel starts hidden, and neither Refresh method shows it, so the code that presents
        // a win has to activate it.
        panel.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
