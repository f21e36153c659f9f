namespace Fernhollow.Engine;

/// <summary>The values one game keeps in its <see cref="PerGameSlot{T}"/>s, by slot number.</summary>
internal sealed class SlotValues
{
    private static int slotCount;
    private object?[] values = new object?[64];

    /// <summary>A number no other slot in the process has.</summary>
    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    /// <summary>The value in <paramref name="slot"/>, or null.</summary>
    public object? Get(int slot) => slot < values.Length ? values[slot] : null;

    /// <summary>Empties every slot, as in a game that has just begun.</summary>
    public void Clear() => Array.Clear(values);

    /// <summary>Puts <paramref name="value"/> (null clears) in <paramref name="slot"/>.</summary>
    public void Set(int slot, object? value)
    {
        if (slot >= values.Length)
            Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        values[slot] = value;
    }
}
