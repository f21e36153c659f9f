namespace Fernhollow.Game.Shell.Settings;

/// <summary>Something on screen that redraws itself when the colour-blind setting changes (see <see cref="ColorBlindMode.Listen"/>).</summary>
public interface IColorBlindListener
{
    /// <summary>Called in the listener's game with the setting's new value.</summary>
    void ColorBlindChanged(bool enabled);
}
