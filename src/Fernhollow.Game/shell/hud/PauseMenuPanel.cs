using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The in-game menu: resume the level, restart it, or go home; settings once the game has them.</summary>
public sealed class PauseMenuPanel : Component
{
    /// <summary>The popup itself.</summary>
    public PauseMenuPopup popup = null!;

    /// <summary>Closes the menu and plays on.</summary>
    public UiButton resumeButton = null!;

    /// <summary>Starts the level again.</summary>
    public UiButton restartButton = null!;

    /// <summary>Leaves the level for the home screen.</summary>
    public UiButton homeButton = null!;

    /// <summary>Opens the settings; shown only while the game has a settings popup.</summary>
    public HudButton settingsButton = null!;

    /// <summary>Builds the hidden menu under <paramref name="canvas"/>.</summary>
    internal static PauseMenuPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<PauseMenuPopup>("Pause Menu", canvas, new Vector2(520f, 620f), "Paused", HudPalette.Blue);
        var panel = popup.GameObject.AddComponent<PauseMenuPanel>();
        panel.popup = popup;
        panel.resumeButton = UiBuild.Button("Resume Button", body, new Vector2(0.5f, 1f), new Vector2(380f, 104f), new Vector2(0f, -100f), HudPalette.Green, "Resume", 44f).Button;
        panel.restartButton = UiBuild.Button("Restart Button", body, new Vector2(0.5f, 1f), new Vector2(380f, 96f), new Vector2(0f, -226f), HudPalette.Blue, "Restart level", 38f).Button;
        panel.settingsButton = UiBuild.Button("Settings Button", body, new Vector2(0.5f, 1f), new Vector2(380f, 96f), new Vector2(0f, -344f), HudPalette.Ribbon, "Settings", 38f);
        panel.homeButton = UiBuild.Button("Home Button", body, new Vector2(0.5f, 0f), new Vector2(300f, 84f), new Vector2(0f, 50f), HudPalette.Red, "Home", 36f).Button;
        popup.Showing += () => panel.settingsButton.Holder.SetActive(SettingPopup.Instance is not null);
        return panel;
    }
}
