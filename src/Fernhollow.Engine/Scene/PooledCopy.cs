using System.Buffers;

namespace Fernhollow.Engine.Scene;

/// <summary>
/// A copy of a list on a rented array, to walk while the list may change under the walk; dispose it to give the array
/// back. PERF: hiding and showing pooled objects copies child and component lists every frame of a busy turn.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
    where T : class
{
    private readonly T[] items;

    /// <summary>Copies <paramref name="source"/>.</summary>
    public PooledCopy(IReadOnlyList<T> source)
    {
        Length = source.Count;
        items = ArrayPool<T>.Shared.Rent(Length);
        for (var i = 0; i < Length; i++)
            items[i] = source[i];
    }

    /// <summary>How many items were copied.</summary>
    public int Length { get; }

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => items[index];

    /// <summary>Clears the copy and returns the array.</summary>
    public void Dispose() => ArrayPool<T>.Shared.Return(items, clearArray: true);
}
