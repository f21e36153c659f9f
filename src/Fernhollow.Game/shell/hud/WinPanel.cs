using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// The level-complete popup: three stars, the level, the coins won, the offer to double them by watching an advert,
/// and the next-level and restart buttons.
/// </summary>
public sealed class WinPanel : Component
{
    private const float RowY = 150f;

    /// <summary>The popup itself.</summary>
    public WinPopup popup = null!;

    /// <summary>"Level N".</summary>
    public UiText levelText = null!;

    /// <summary>The coin pill; hidden when the win pays nothing.</summary>
    public GameObject coinContent = null!;

    /// <summary>The coins won ("+20").</summary>
    public UiText coinText = null!;

    /// <summary>Plays the next level.</summary>
    public UiButton nextButton = null!;

    /// <summary>The next button's holder, moved to the middle when it stands alone.</summary>
    public UiRect nextHolder = null!;

    /// <summary>Plays this level again.</summary>
    public UiButton restartButton = null!;

    /// <summary>Doubles the coins for a rewarded advert watched to the end.</summary>
    public UiButton doubleButton = null!;

    /// <summary>The double button's holder.</summary>
    public GameObject doubleHolder = null!;

    /// <summary>The coins the double button adds.</summary>
    public UiText doubleCoinText = null!;

    /// <summary>A line under the coins: why an advert closed early gave nothing.</summary>
    public UiText note = null!;

    /// <summary>Shows the double button beside the next button, or the next button alone in the middle.</summary>
    public void ShowDoubleOffer(bool offered)
    {
        doubleHolder.SetActive(offered);
        nextHolder.AnchoredPosition = new Vector2(offered ? 140f : 0f, RowY);
        nextHolder.Size = new Vector2(offered ? 250f : 380f, nextHolder.Size.Y);
    }

    /// <summary>Builds the hidden popup under <paramref name="canvas"/>.</summary>
    internal static WinPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<WinPopup>("Win Popup", canvas, new Vector2(600f, 680f), "Level complete!", HudPalette.Green);
        var panel = popup.GameObject.AddComponent<WinPanel>();
        panel.popup = popup;

        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 24f : 0f;
            var size = i == 1 ? 120f : 96f;
            UiBuild.Text("Star", body, new Vector2(0.5f, 1f), new Vector2(size, size), new Vector2((i - 1) * 130f, -80f + lift), "\u2605", size, HudPalette.Gold).Outlined(4f);
        }

        panel.levelText = UiBuild.Text("Level", body, new Vector2(0.5f, 1f), new Vector2(520f, 60f), new Vector2(0f, -226f), string.Empty, 44f, HudPalette.Ink);
        panel.coinText = PopupFrame.CoinPill("Reward", body, new Vector2(0.5f, 1f), new Vector2(300f, 72f), new Vector2(0f, -286f), "Reward");
        panel.coinContent = panel.coinText.Transform.Parent!.GameObject;
        panel.note = UiBuild.Text("Note", body, new Vector2(0.5f, 1f), new Vector2(560f, 40f), new Vector2(0f, -366f), string.Empty, 25f, HudPalette.Red);
        panel.note.Bold = false;

        var next = UiBuild.Button("Next Button", body, new Vector2(0.5f, 0f), new Vector2(380f, 104f), new Vector2(0f, RowY), HudPalette.Green, "Next", 44f);
        panel.nextButton = next.Button;
        panel.nextHolder = next.Holder.GetComponent<UiRect>()!;

        var twice = UiBuild.Button("Double Button", body, new Vector2(0.5f, 0f), new Vector2(250f, 104f), new Vector2(-140f, RowY), HudPalette.Gold.Shade(0.92f), string.Empty, 30f);
        panel.doubleButton = twice.Button;
        panel.doubleHolder = twice.Holder;
        UiBuild.Text("Times Two", twice.Button.Transform, new Vector2(0.5f, 1f), new Vector2(250f, 50f), new Vector2(0f, -6f), "\u00d72 coins", 36f, Color.White).Outlined(2.5f);
        panel.doubleCoinText = UiBuild.Text("Advert", twice.Button.Transform, new Vector2(0.5f, 0f), new Vector2(250f, 40f), new Vector2(0f, 10f), "watch an advert", 24f, Color.White).Outlined(2f);

        var restart = UiBuild.Button("Restart Button", body, new Vector2(0.5f, 0f), new Vector2(260f, 78f), new Vector2(0f, 44f), HudPalette.Blue, "Restart", 34f);
        panel.restartButton = restart.Button;
        panel.ShowDoubleOffer(false);
        return panel;
    }
}
