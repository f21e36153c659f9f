using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>
/// The settings popup: sound and vibration switches, the volume slider and the colour-blind switch, wired to the
/// settings manager, with a done button (and Escape) going back to the screen it was opened from.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The popup itself.</summary>
    public SettingPopup popup = null!;

    /// <summary>Goes back to the screen the settings were opened from.</summary>
    public UiButton doneButton = null!;

    /// <summary>Opens the publisher's privacy settings.</summary>
    public UiButton privacyButton = null!;

    /// <summary>Says that this computer does not vibrate, under the vibration switch.</summary>
    public UiText vibrationNote = null!;

    /// <summary>Builds the settings manager and the hidden popup on a canvas of their own, above the game's screens.</summary>
    internal static SettingsPanel Build()
    {
        var canvas = new GameObject("Settings Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 200;
        var settings = new GameObject(nameof(SettingsManager), canvas.Transform).AddComponent<SettingsManager>();

        var (popup, body) = PopupFrame.Build<SettingPopup>("Setting Popup", canvas.Transform, new Vector2(600f, 800f), "Settings", HudPalette.Blue);
        var panel = popup.GameObject.AddComponent<SettingsPanel>();
        panel.popup = popup;

        settings.soundSwitch = SettingsControls.Switch("Sound Switch", SettingsControls.Row("Sound", body, 90f, "Sound").Transform);
        settings.soundSwitch.OnValueChanged += settings.OnClickSoundSwitch;

        settings.soundSlider = SettingsControls.Slider("Volume Slider", SettingsControls.Row("Volume", body, 200f, "Volume").Transform);
        settings.soundSlider.OnValueChanged += _ => settings.OnChangeSoundVolume();
        settings.soundSlider.OnReleased += _ => SettingsManager.PlayEffect(nameof(SettingsManager.remainingClip));

        var vibration = SettingsControls.Row("Vibration", body, 310f, "Vibration");
        settings.vibrationSwitch = SettingsControls.Switch("Vibration Switch", vibration.Transform);
        settings.vibrationSwitch.OnValueChanged += settings.OnClickVibrationButton;
        panel.vibrationNote = UiBuild.Text("Note", body, new Vector2(0.5f, 1f), new Vector2(500f, 34f), new Vector2(0f, -410f), "This computer does not vibrate; phones will.", 22f, HudPalette.InkSoft);
        panel.vibrationNote.Bold = false;
        panel.vibrationNote.AutoSize = true;

        settings.colorBlindSwitch = SettingsControls.Switch("Color Blind Switch", SettingsControls.Row("Color Blind", body, 460f, "Colour symbols").Transform);
        settings.colorBlindSwitch.OnValueChanged += settings.OnClickColorBlindSwitch;

        panel.privacyButton = PrivacyLink(body);

        var done = UiBuild.Button("Done Button", body, new Vector2(0.5f, 0f), new Vector2(340f, 100f), new Vector2(0f, 44f), HudPalette.Green, "Done", 44f);
        panel.doneButton = done.Button;
        panel.doneButton.OnClick += GoBack;
        popup.EscapeAction = GoBack;
        popup.Showing += settings.ShowSettings;
        return panel;
    }

    // An underlined text that opens the publisher's privacy card over the settings.
    private static UiButton PrivacyLink(Transform body)
    {
        var label = UiBuild.Text("Privacy", body, new Vector2(0.5f, 1f), new Vector2(360f, 60f), new Vector2(0f, -572f), "Privacy settings", 30f, HudPalette.Blue);
        label.Underlined = [new TextSpan(0, label.Text.Length, HudPalette.Blue)];
        label.RaycastTarget = true;
        var button = label.GameObject.AddComponent<UiButton>();
        button.OnClick += () => GantryPackagesPlexaBridge.ShowGDPRSettings(() => { });
        return button;
    }

    private static void GoBack()
    {
        if (ScreenManager.instance is { } screens)
            screens.ChangeScreen(screens.settingsBackScreen);
        else
            SettingPopup.Instance?.Hide();
    }
}
