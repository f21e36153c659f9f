using System.Runtime.CompilerServices;

namespace Fernhollow.Engine;

/// <summary>
/// A value that belongs to the engine services on this thread and, unlike a <see cref="PerGameSlot{T}"/>, outlives
/// <see cref="EngineServices.Reset"/>: working memory that the next game on the same services reuses. Only for values
/// that hold no object of a game between uses (plain arrays and numbers), so a reset game leaves nothing behind in it
/// and the old value never points at the new game's young objects.
/// </summary>
public sealed class HostSlot<T>
    where T : class
{
    private readonly int slot = SlotValues.NewSlot();

    /// <summary>The value of this thread's services, created by <paramref name="create"/> on first use.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var slots = EngineServices.Current.HostSlots;
        if (slots.Get(slot) is { } existing)
            return Unsafe.As<T>(existing);
        var created = create();
        slots.Set(slot, created);
        return created;
    }
}
