using System.Buffers;
using System.Runtime.InteropServices;

namespace Fernhollow.Engine.Scene;

/// <summary>
/// A copy of a list on a rented array, to walk while the list may change under the walk; dispose it to give the array
/// back. PERF: hiding and showing pooled objects copies child and component lists every frame of a busy turn.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
    where T : class
{
    private readonly T[] items;

    /// <summary>Copies <paramref name="source"/>; an empty list rents nothing.</summary>
    public PooledCopy(List<T> source)
    {
        Length = source.Count;
        items = Length == 0 ? [] : ArrayPool<T>.Shared.Rent(Length);
        CollectionsMarshal.AsSpan(source).CopyTo(items);
    }

    /// <summary>How many items were copied.</summary>
    public int Length { get; }

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => items[index];

    /// <summary>Clears the copy and returns the array.</summary>
    public void Dispose()
    {
        if (items.Length > 0)
            ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
