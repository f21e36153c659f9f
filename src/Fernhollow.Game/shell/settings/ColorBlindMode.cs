using Fernhollow.Engine;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>
/// The colour-blind setting: while on, every block colour also shows its own symbol on the pile tops and in the goal
/// tiles, so no two colours are told apart by hue alone. Stored under "ColorBlind" (0 off by default).
/// </summary>
public static class ColorBlindMode
{
    /// <summary>Stored key: colour symbols on (1) or off (0).</summary>
    public const string Key = "ColorBlind";

    private static readonly PerGameSlot<Listeners> Slot = new();

    /// <summary>Raised in the current game whenever the setting changes.</summary>
    public static event Action<bool>? Changed
    {
        add => Slot.GetOrCreate(() => new Listeners()).Changed += value;
        remove
        {
            if (Slot.Get() is { } listeners)
                listeners.Changed -= value;
        }
    }

    /// <summary>True while the symbols are shown.</summary>
    public static bool Enabled
    {
        get => Prefs.GetInt(Key, 0) == 1;
        set
        {
            if (value == Enabled)
                return;
            Prefs.SetInt(Key, value ? 1 : 0);
            Slot.Get()?.Raise(value);
        }
    }

    private sealed class Listeners
    {
        public event Action<bool>? Changed;

        public void Raise(bool enabled) => Changed?.Invoke(enabled);
    }
}
