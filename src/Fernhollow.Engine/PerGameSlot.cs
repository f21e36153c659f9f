using System.Runtime.CompilerServices;

namespace Fernhollow.Engine;

/// <summary>
/// A value that belongs to the game running on this thread, so two hosts in one process (tests, simulation workers)
/// never share single instances and every new host starts clean.
/// </summary>
public sealed class PerGameSlot<T>
    where T : class
{
    // PERF: single instances are read many times a frame; the value sits in the game's own array, found by number.
    private readonly int slot = SlotValues.NewSlot();

    // PERF: one thread-static read and no type check; only Set and GetOrCreate fill a slot, always with a T.
    /// <summary>The current game's value, or null when none was set or no game runs on this thread.</summary>
    public T? Get() => Unsafe.As<T?>(EngineServices.CurrentOrNull?.Slots.Get(slot));

    /// <summary>The current game's value, created by <paramref name="create"/> on first use.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var slots = EngineServices.Current.Slots;
        if (slots.Get(slot) is { } existing)
            return Unsafe.As<T>(existing);
        var created = create();
        if (slots.Get(slot) is { } madeMeanwhile)
            return Unsafe.As<T>(madeMeanwhile);
        slots.Set(slot, created);
        return created;
    }

    /// <summary>Sets (or, with null, clears) the current game's value.</summary>
    public void Set(T? value) => EngineServices.Current.Slots.Set(slot, value);

    /// <summary>Clears the value only while it still is <paramref name="owner"/>.</summary>
    public void ClearIf(T owner)
    {
        if (ReferenceEquals(Get(), owner))
            Set(null);
    }
}
