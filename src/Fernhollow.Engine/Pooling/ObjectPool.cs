namespace Fernhollow.Engine.Pooling;

/// <summary>
/// Hands out reusable items: <see cref="Take"/> reuses a released item or creates one, <see cref="Release"/> returns
/// it and keeps at most <see cref="MaxSize"/> free items, destroying the surplus. Counts of items in use, free and
/// destroyed let a test catch a leak; releasing an item twice, or one this pool did not hand out, throws.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    private readonly Func<T> create;
    private readonly Action<T>? onTake;
    private readonly Action<T>? onRelease;
    private readonly Action<T>? onDestroy;
    private readonly Stack<T> free;
    private readonly HashSet<T> inUse = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Creates a pool. <paramref name="onTake"/> runs on every item handed out, <paramref name="onRelease"/> on every
    /// item returned, <paramref name="onDestroy"/> on every item dropped past the cap or by <see cref="Clear"/>.
    /// <paramref name="prewarm"/> items are created at once and put in the pool as if released.
    /// </summary>
    public ObjectPool(Func<T> create, Action<T>? onTake = null, Action<T>? onRelease = null, Action<T>? onDestroy = null, int maxSize = 100, int prewarm = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxSize);
        this.create = create;
        this.onTake = onTake;
        this.onRelease = onRelease;
        this.onDestroy = onDestroy;
        MaxSize = maxSize;
        free = new Stack<T>(Math.Min(Math.Max(prewarm, 0), maxSize));
        for (var i = 0; i < prewarm; i++)
        {
            var item = create();
            CreatedCount++;
            onRelease?.Invoke(item);
            Keep(item);
        }
    }

    /// <summary>The most free items the pool keeps.</summary>
    public int MaxSize { get; private set; }

    /// <summary>Items handed out and not yet released.</summary>
    public int InUseCount => inUse.Count;

    /// <summary>Released items waiting to be taken again.</summary>
    public int FreeCount => free.Count;

    /// <summary>Items created over the pool's life.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Items destroyed over the pool's life (released past the cap or cleared).</summary>
    public int DestroyedCount { get; private set; }


    /// <summary>A free item, or a new one when none is free.</summary>
    public T Take()
    {
        T item;
        if (free.Count > 0)
        {
            item = free.Pop();
        }
        else
        {
            item = create();
            CreatedCount++;
        }

        inUse.Add(item);
        onTake?.Invoke(item);
        return item;
    }

    /// <summary>Returns <paramref name="item"/>; it is destroyed instead when the pool already keeps <see cref="MaxSize"/> free items.</summary>
    public void Release(T item)
    {
        if (!TryRelease(item))
        {
            var reason = free.Contains(item) ? "it was already released" : "it was not taken from this pool (or was released and destroyed)";
            throw new InvalidOperationException($"Cannot release {typeof(T).Name} '{item}': {reason}.");
        }
    }

    /// <summary>
    /// Returns <paramref name="item"/> as <see cref="Release"/> does when this pool handed it out and it is not yet
    /// released; false, and nothing happens, otherwise (one lookup, where asking first and releasing took two).
    /// </summary>
    public bool TryRelease(T item)
    {
        if (!inUse.Remove(item))
            return false;
        onRelease?.Invoke(item);
        Keep(item);
        return true;
    }

    /// <summary>
    /// Makes new items, as if each had been taken and released, until <paramref name="count"/> are free, raising
    /// <see cref="MaxSize"/> to <paramref name="count"/> when it is lower so that all of them are kept, and makes room
    /// to hand that many out at once.
    /// </summary>
    public void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        MaxSize = Math.Max(MaxSize, count);
        inUse.EnsureCapacity(count);
        while (free.Count < count)
        {
            var item = create();
            CreatedCount++;
            onRelease?.Invoke(item);
            free.Push(item);
        }
    }

    /// <summary>Makes room to hand out <paramref name="count"/> items at once without growing the pool's books; no item is made.</summary>
    public void MakeRoom(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        inUse.EnsureCapacity(count);
    }

    /// <summary>Runs <paramref name="action"/> on every free item; they stay free.</summary>
    public void ForEachFree(Action<T> action)
    {
        foreach (var item in free)
            action(item);
    }

    /// <summary>Destroys every free item; items in use stay in use.</summary>
    public void Clear()
    {
        while (free.Count > 0)
            Destroy(free.Pop());
    }

    private void Keep(T item)
    {
        if (free.Count < MaxSize)
            free.Push(item);
        else
            Destroy(item);
    }

    private void Destroy(T item)
    {
        DestroyedCount++;
        onDestroy?.Invoke(item);
    }
}
