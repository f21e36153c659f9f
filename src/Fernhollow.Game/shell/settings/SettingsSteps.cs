using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>The route of the settings' open target.</summary>
public static class SettingsSteps
{
    /// <summary>Plays into the level and opens the settings over it.</summary>
    public static IEnumerator OpenSettings()
    {
        yield return OpenSteps.InLevel();
        ScreenManager.instance!.ChangeScreen(Screen.SETTINGS);
        yield return Wait.Until(() => SettingPopup.Instance is { IsOpen: true }, "the settings popup");
    }
}
