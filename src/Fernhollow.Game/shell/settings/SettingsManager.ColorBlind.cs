using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Settings;

// The colour-blind switch beside the sound and vibration settings.
public sealed partial class SettingsManager
{
    /// <summary>The colour-blind switch, or null.</summary>
    public UISwitch? colorBlindSwitch;

    /// <summary>Stores the colour-blind switch's state; piles and goal tiles show or hide their symbols at once.</summary>
    public void OnClickColorBlindSwitch(bool enable) => ColorBlindMode.Enabled = enable;

    private void ShowColorBlind() => colorBlindSwitch?.SetStateWithoutNotify(ColorBlindMode.Enabled);
}
