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
        add
        {
            if (value is not null)
                Slot.GetOrCreate(() => new Listeners()).Add(value);
        }
        remove
        {
            if (value is not null)
                Slot.Get()?.Remove(value);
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

    // PERF: every pile's count label listens while it is shown, and labels come and go with every turn; a list adds
    // and removes them without building a new delegate each time, as an event would.
    private sealed class Listeners
    {
        private readonly List<Action<bool>> handlers = new();

        public void Add(Action<bool> handler) => handlers.Add(handler);

        // A label leaves with the very delegate it came with, so references are compared first, from the end; a
        // handler made anew from the same method is still found by value.
        public void Remove(Action<bool> handler)
        {
            var index = handlers.Count - 1;
            while (index >= 0 && !ReferenceEquals(handlers[index], handler))
                index--;
            if (index < 0)
                index = handlers.LastIndexOf(handler);
            if (index >= 0)
                handlers.RemoveAt(index);
        }

        // A handler may add or remove handlers while it runs, so the pass goes over a copy.
        public void Raise(bool enabled)
        {
            foreach (var handler in handlers.ToArray())
                handler(enabled);
        }
    }
}
