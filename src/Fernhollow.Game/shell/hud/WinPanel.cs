using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The level-complete popup: three stars, the level, the coins won, and the next-level and restart buttons.</summary>
public sealed class WinPanel : Component
{
    /// <summary>The popup itself.</summary>
    public WinPopup popup = null!;

    /// <summary>"Level N".</summary>
    public UiText levelText = null!;

    /// <summary>The coins won ("+20").</summary>
    public UiText coinText = null!;

    /// <summary>Plays the next level.</summary>
    public UiButton nextButton = null!;

    /// <summary>Plays this level again.</summary>
    public UiButton restartButton = null!;

    /// <summary>Builds the hidden popup under <paramref name="canvas"/>.</summary>
    internal static WinPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<WinPopup>("Win Popup", canvas, new Vector2(600f, 640f), "Level complete!", HudPalette.Green);
        var panel = popup.GameObject.AddComponent<WinPanel>();
        panel.popup = popup;

        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 24f : 0f;
            var size = i == 1 ? 120f : 96f;
            UiBuild.Text("Star", body, new Vector2(0.5f, 1f), new Vector2(size, size), new Vector2((i - 1) * 130f, -80f + lift), "\u2605", size, HudPalette.Gold).Outlined(4f);
        }

        panel.levelText = UiBuild.Text("Level", body, new Vector2(0.5f, 1f), new Vector2(520f, 60f), new Vector2(0f, -230f), string.Empty, 44f, HudPalette.Ink);
        panel.coinText = PopupFrame.CoinPill("Reward", body, new Vector2(0.5f, 1f), new Vector2(300f, 72f), new Vector2(0f, -286f), "Reward");

        var next = UiBuild.Button("Next Button", body, new Vector2(0.5f, 0f), new Vector2(380f, 104f), new Vector2(0f, 150f), HudPalette.Green, "Next level", 44f);
        panel.nextButton = next.Button;
        var restart = UiBuild.Button("Restart Button", body, new Vector2(0.5f, 0f), new Vector2(260f, 78f), new Vector2(0f, 44f), HudPalette.Blue, "Restart", 34f);
        panel.restartButton = restart.Button;
        return panel;
    }
}
