using System.Runtime.CompilerServices;

namespace Fernhollow.Engine;

/// <summary>
/// A value that belongs to the game running on this thread, so two hosts in one process (tests, simulation workers)
/// never share single instances and every new host starts clean.
/// </summary>
public sealed class PerGameSlot<T>
    where T : class
{
    private readonly ConditionalWeakTable<EngineServices, T> values = new();

    /// <summary>The current game's value, or null when none was set or no game runs on this thread.</summary>
    public T? Get() => EngineServices.HasCurrent && values.TryGetValue(EngineServices.Current, out var value) ? value : null;

    /// <summary>The current game's value, created by <paramref name="create"/> on first use.</summary>
    public T GetOrCreate(Func<T> create) => values.GetValue(EngineServices.Current, _ => create());

    /// <summary>Sets (or, with null, clears) the current game's value.</summary>
    public void Set(T? value)
    {
        if (value is null)
            values.Remove(EngineServices.Current);
        else
            values.AddOrUpdate(EngineServices.Current, value);
    }

    /// <summary>Clears the value only while it still is <paramref name="owner"/>.</summary>
    public void ClearIf(T owner)
    {
        if (ReferenceEquals(Get(), owner))
            Set(null);
    }
}
