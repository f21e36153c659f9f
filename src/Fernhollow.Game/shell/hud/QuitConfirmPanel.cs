using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The home screen's question before the game closes: stay, or quit (progress is already saved).</summary>
public sealed class QuitConfirmPanel : Component
{
    /// <summary>The popup itself.</summary>
    public QuitConfirmPopup popup = null!;

    /// <summary>Closes the question.</summary>
    public UiButton stayButton = null!;

    /// <summary>Closes the game.</summary>
    public UiButton quitButton = null!;

    /// <summary>Builds the hidden question under <paramref name="canvas"/>.</summary>
    internal static QuitConfirmPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<QuitConfirmPopup>("Quit Popup", canvas, new Vector2(560f, 420f), "Leaving?", HudPalette.Ribbon);
        var panel = popup.GameObject.AddComponent<QuitConfirmPanel>();
        panel.popup = popup;
        UiBuild.Text("Question", body, new Vector2(0.5f, 1f), new Vector2(500f, 110f), new Vector2(0f, -90f), "Close Fernhollow?\nYour progress is saved.", 34f, HudPalette.Ink).Bold = false;
        panel.stayButton = UiBuild.Button("Stay Button", body, new Vector2(0.5f, 0f), new Vector2(220f, 96f), new Vector2(-125f, 50f), HudPalette.Green, "Stay", 40f).Button;
        panel.quitButton = UiBuild.Button("Quit Button", body, new Vector2(0.5f, 0f), new Vector2(220f, 96f), new Vector2(125f, 50f), HudPalette.Red, "Quit", 40f).Button;
        return panel;
    }
}
