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

    /// <summary>Tells <paramref name="listener"/> of every change of the setting in the current game, until <see cref="Ignore"/>.</summary>
    public static void Listen(IColorBlindListener listener) => Slot.GetOrCreate(static () => new Listeners()).Add(listener);

    /// <summary>Stops telling <paramref name="listener"/>.</summary>
    public static void Ignore(IColorBlindListener listener) => Slot.Get()?.Remove(listener);

    /// <summary>True while the symbols are shown.</summary>
    public static bool Enabled
    {
        get => Slot.GetOrCreate(static () => new Listeners()).Read(EngineServices.Current.Preferences);
        set
        {
            if (value == Enabled)
                return;
            Prefs.SetInt(Key, value ? 1 : 0);
            Slot.Get()?.Raise(value);
        }
    }

    // PERF: every pile's count label listens while it is shown, and labels come and go with every turn; a list of the
    // listeners themselves adds and removes them without a delegate for each, as an event would need. Every label laid
    // out asks for the setting, so the stored value is kept here until the store changes.
    private sealed class Listeners
    {
        private readonly List<IColorBlindListener> listeners = new();
        private PreferenceStore? readFrom;
        private int readVersion;
        private bool enabled;

        public bool Read(PreferenceStore preferences)
        {
            if (!ReferenceEquals(preferences, readFrom) || preferences.Version != readVersion)
            {
                enabled = preferences.GetInt(Key, 0) == 1;
                (readFrom, readVersion) = (preferences, preferences.Version);
            }

            return enabled;
        }

        public void Add(IColorBlindListener listener) => listeners.Add(listener);

        // The one leaving was most often shown last, so the search runs from the end.
        public void Remove(IColorBlindListener listener)
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(listeners[i], listener))
                {
                    listeners.RemoveAt(i);
                    return;
                }
            }
        }

        // A listener may make others come or go while it is told, so the pass goes over a copy.
        public void Raise(bool enabled)
        {
            foreach (var listener in listeners.ToArray())
                listener.ColorBlindChanged(enabled);
        }
    }
}
