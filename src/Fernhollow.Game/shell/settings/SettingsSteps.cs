using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>The set-ups and routes of the settings' open targets.</summary>
public static class SettingsSteps
{
    /// <summary>Level 3 with the colour-blind setting already on.</summary>
    public static GameStartOptions ColorSymbolsAtLevel3(GameStartOptions options)
    {
        Engine.Storage.Prefs.SetInt(ColorBlindMode.Key, 1);
        return OpenSteps.AtLevel(3)(options);
    }

    /// <summary>Plays into the level and opens the settings over it.</summary>
    public static IEnumerator OpenSettings()
    {
        yield return OpenSteps.InLevel();
        ScreenManager.instance!.ChangeScreen(Screen.SETTINGS);
        yield return Wait.Until(() => SettingPopup.Instance is { IsOpen: true }, "the settings popup");
    }
}
