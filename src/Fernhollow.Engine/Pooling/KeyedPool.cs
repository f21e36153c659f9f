namespace Fernhollow.Engine.Pooling;

/// <summary>
/// Pools by role: one <see cref="ObjectPool{T}"/> per key, with releases routed back to the pool an item came from
/// and totals over all roles for leak checks.
/// </summary>
public sealed class KeyedPool<TKey, T>
    where TKey : notnull
    where T : class
{
    private readonly Dictionary<TKey, ObjectPool<T>> pools = new();
    private readonly Dictionary<T, ObjectPool<T>> origin = new(ReferenceEqualityComparer.Instance);

    /// <summary>The roles registered so far.</summary>
    public IEnumerable<TKey> Keys => pools.Keys;

    /// <summary>Items in use over all roles.</summary>
    public int InUseCount => origin.Count;

    /// <summary>Free items over all roles.</summary>
    public int FreeCount => Sum(static p => p.FreeCount);

    /// <summary>Items destroyed over all roles.</summary>
    public int DestroyedCount => Sum(static p => p.DestroyedCount);

    /// <summary>The pool of <paramref name="key"/>.</summary>
    public ObjectPool<T> this[TKey key] => pools.TryGetValue(key, out var pool)
        ? pool
        : throw new KeyNotFoundException($"No pool is registered for '{key}'.");

    /// <summary>Registers the pool serving <paramref name="key"/>.</summary>
    public void Add(TKey key, ObjectPool<T> pool)
    {
        if (!pools.TryAdd(key, pool))
            throw new InvalidOperationException($"A pool is already registered for '{key}'.");
    }

    /// <summary>Takes an item from the pool of <paramref name="key"/>.</summary>
    public T Take(TKey key)
    {
        var pool = this[key];
        var item = pool.Take();
        origin[item] = pool;
        return item;
    }

    /// <summary>Returns <paramref name="item"/> to the pool it was taken from.</summary>
    public void Release(T item)
    {
        if (!origin.Remove(item, out var pool))
            throw new InvalidOperationException($"Cannot release {typeof(T).Name} '{item}': it is not in use from any pool here (released twice, or never taken).");
        pool.Release(item);
    }

    private int Sum(Func<ObjectPool<T>, int> count)
    {
        var total = 0;
        foreach (var pool in pools.Values)
            total += count(pool);
        return total;
    }
}
