using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The widgets of one lives popup: the hearts, the status lines and the buttons the popup's mode shows.</summary>
public sealed class LivesView
{
    private DeferredBuild contents = null!;

    /// <summary>The popup.</summary>
    public PopupWindow popup = null!;

    /// <summary>True once the popup's contents are built; the fields below the title are set from then on.</summary>
    public bool IsBuilt => contents.IsBuilt;

    /// <summary>The ribbon's title.</summary>
    public UiText headerText = null!;

    /// <summary>The hearts.</summary>
    public HeartRow hearts = null!;

    /// <summary>The count in the big heart.</summary>
    public UiText countText = null!;

    /// <summary>"Next Life in:", "Your lives are full!!!" or what leaving costs.</summary>
    public UiText contentText = null!;

    /// <summary>The countdown ("24:59").</summary>
    public UiText timerText = null!;

    /// <summary>Refill with coins, with its price.</summary>
    public HudButton regularButton = null!;

    /// <summary>The price on <see cref="regularButton"/>.</summary>
    public UiText coinText = null!;

    /// <summary>Refill (or continue) by rewarded advert.</summary>
    public HudButton regularRVButton = null!;

    /// <summary>Leave the level (attention mode) or give up (fail mode).</summary>
    public HudButton exitButton = null!;

    /// <summary>Back to the level, or closes the home popup.</summary>
    public HudButton cancelButton = null!;

    /// <summary>Builds the popup's contents now if they are not built yet.</summary>
    public void EnsureBuilt() => contents.EnsureBuilt();

    /// <summary>
    /// Builds the hidden popup of kind <typeparamref name="T"/> under <paramref name="canvas"/>; its contents are built
    /// when it is first shown or <see cref="EnsureBuilt"/> is called, and <paramref name="wire"/> then connects them.
    /// </summary>
    internal static LivesView Build<T>(string name, Transform canvas, string title, Action<LivesView> wire)
        where T : PopupWindow, new()
    {
        var (popup, body) = PopupFrame.Build<T>(name, canvas, new Vector2(620f, 720f), title, RewardArt.Heart);
        var view = new LivesView { popup = popup };
        view.headerText = popup.Transform.Find("Title")!.GameObject.GetComponent<UiText>()!;

        // PERF: a level start (a new game scene) seldom shows any of the three lives popups.
        view.contents = DeferredBuild.On(body.GameObject, face =>
        {
            var big = UiBuild.Element("Big Heart", face, new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -60f));
            var glyph = UiBuild.Text("Glyph", big.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), Vector2.Zero, "\u2665", 190f, RewardArt.Heart);
            glyph.OutlineColor = RewardArt.Heart.Shade(0.55f);
            glyph.OutlineWidth = 4f;
            view.countText = UiBuild.Text("Count", big.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 100f), new Vector2(0f, 6f), "5", 64f, Color.White).Outlined(3f);

            view.hearts = HeartRow.Build(face, Lives.HeartSystemManager.DefaultMaxHeartCount, new Vector2(0f, -250f), 64f);
            view.contentText = UiBuild.Text("Content", face, new Vector2(0.5f, 1f), new Vector2(560f, 50f), new Vector2(0f, -330f), string.Empty, 34f, HudPalette.Ink);
            view.contentText.Wrap = true;
            view.timerText = UiBuild.Text("Timer", face, new Vector2(0.5f, 1f), new Vector2(300f, 64f), new Vector2(0f, -386f), string.Empty, 52f, HudPalette.Ribbon).Outlined(2f);

            view.regularButton = UiBuild.Button("Refill Button", face, new Vector2(0.5f, 0f), new Vector2(270f, 100f), new Vector2(-145f, 150f), HudPalette.Green, "Refill", 34f);
            view.regularButton.Label.Rect.AnchoredPosition = new Vector2(0f, 18f);
            view.coinText = UiBuild.Text("Price", view.regularButton.Button.Transform, new Vector2(0.5f, 0f), new Vector2(240f, 40f), new Vector2(0f, 12f), string.Empty, 28f, Color.White).Outlined(2f);
            view.regularRVButton = UiBuild.Button("Advert Button", face, new Vector2(0.5f, 0f), new Vector2(270f, 100f), new Vector2(145f, 150f), HudPalette.Blue, "Watch ad", 34f);
            view.regularRVButton.Label.Rect.AnchoredPosition = new Vector2(0f, 18f);
            UiBuild.Text("Gain", view.regularRVButton.Button.Transform, new Vector2(0.5f, 0f), new Vector2(240f, 40f), new Vector2(0f, 12f), "+1 \u2665", 28f, Color.White).Outlined(2f);

            view.exitButton = UiBuild.Button("Exit Button", face, new Vector2(0.5f, 0f), new Vector2(270f, 90f), new Vector2(-145f, 40f), HudPalette.Red, "Leave", 36f);
            view.cancelButton = UiBuild.Button("Cancel Button", face, new Vector2(0.5f, 0f), new Vector2(270f, 90f), new Vector2(145f, 40f), HudPalette.Blue, "Keep playing", 32f);
            wire(view);
        });
        return view;
    }
}
