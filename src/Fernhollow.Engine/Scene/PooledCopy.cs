using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fernhollow.Engine.Scene;

/// <summary>
/// A copy of a list to walk while the list may change under the walk; dispose it to give a rented array back.
/// PERF: hiding and showing pooled objects copies child and component lists every frame of a busy turn. Most of those
/// lists hold a few entries, which are copied into the struct itself, on the stack; only longer lists rent an array.
/// </summary>
internal struct PooledCopy<T> : IDisposable
    where T : class
{
    private const int Inline = 6;
    private readonly T[]? rented;
    private Few few;

    /// <summary>Copies <paramref name="source"/>.</summary>
    public PooledCopy(List<T> source)
        : this(CollectionsMarshal.AsSpan(source))
    {
    }

    /// <summary>Copies <paramref name="span"/>.</summary>
    public PooledCopy(ReadOnlySpan<T> span)
    {
        Length = span.Length;
        if (Length <= Inline)
        {
            // One by one: the copy lives on the stack, so these stores need none of a bulk copy's heap bookkeeping.
            for (var i = 0; i < span.Length; i++)
                few[i] = span[i];
        }
        else
        {
            rented = ArrayPool<T>.Shared.Rent(Length);
            span.CopyTo(rented);
        }
    }

    /// <summary>How many items were copied.</summary>
    public int Length { get; }

    /// <summary>The item at <paramref name="index"/>.</summary>
    public readonly T this[int index] => rented is null ? few[index] : rented[index];

    /// <summary>Clears the copy and returns a rented array.</summary>
    public void Dispose()
    {
        if (rented is not null)
            ArrayPool<T>.Shared.Return(rented, clearArray: true);
        else
            ((Span<T>)few).Clear();
    }

    [InlineArray(Inline)]
    private struct Few
    {
        private T item;
    }
}
