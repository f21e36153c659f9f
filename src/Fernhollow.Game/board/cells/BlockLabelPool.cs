using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board;

/// <summary>
/// The current game's block labels that no block shows: a block that leaves the board hands its label in, and the next
/// block to show a count ("10" on a collected ten, "+3" on a leftover) takes one instead of making its own.
/// </summary>
/// <remarks>
/// PERF: only a few blocks show a count at a time, but over a game many different blocks do; without this each of
/// them made a label object of its own the first time.
/// </remarks>
public static class BlockLabelPool
{
    private static readonly PerGameSlot<Stack<CountLabel>> Free = new();

    /// <summary>Labels waiting to be taken (labels whose block was destroyed meanwhile included).</summary>
    public static int Count => Free.Get()?.Count ?? 0;

    /// <summary>A free label moved under <paramref name="block"/>, hidden, or null when none is left.</summary>
    public static CountLabel? Take(Transform block)
    {
        var free = Free.Get();
        while (free is not null && free.TryPop(out var label))
        {
            // A released block may have been destroyed since, and its label with it.
            if (label.GameObject.IsDestroyed)
                continue;
            block.ReserveChildren(block.Children.Count + 1);
            label.Transform.SetParent(block, keepWorldPosition: false);
            return label;
        }

        return null;
    }

    /// <summary>Takes back a hidden label no block shows any more; it stays where it is until a block takes it.</summary>
    public static void Give(CountLabel label) => Free.GetOrCreate(static () => new Stack<CountLabel>()).Push(label);
}
