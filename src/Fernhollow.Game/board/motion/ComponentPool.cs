using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Pooling;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// A pool of scene objects carrying a <typeparamref name="T"/>: new ones are made from <see cref="Template"/> at the pool's
/// position; returned ones are hidden under the pool and handed out again; at most <see cref="Size"/> returned ones are kept
/// and the surplus is destroyed.
/// </summary>
public abstract class ComponentPool<T> : Component, IKeptPool where T : Component
{
    private ObjectPool<T>? pool;
    // Items an earlier game's pool put away, standing in for new ones: the pool's own returned items come first, as
    // in a new game, so only what would have been made is taken from here.
    private Queue<T>? carriedIn;

    // The name and tag a new item has once its template made it, which a carried item gets back (the game renames
    // and tags the items it uses: a cell becomes "x2y3" or the rocket).
    private (string Name, string Tag)? made;
    private string? itemName;
    private int size;

    /// <summary>Retention cap: returned items kept for reuse. Set it before the first take.</summary>
    public int Size
    {
        get => size;
        set
        {
            if (pool is not null && value != size)
                throw new InvalidOperationException($"The pool '{GameObject.Name}' is already in use; its cap cannot change.");
            size = value;
        }
    }

    /// <summary>Builds a new item on a fresh scene object (the authored template); null until one is set.</summary>
    public Func<GameObject, T>? Template { get; set; }

    /// <summary>Items handed out and not returned.</summary>
    public int CountActive => pool?.InUseCount ?? 0;

    /// <summary>Returned items waiting for reuse.</summary>
    public int CountInactive => pool?.FreeCount ?? 0;

    /// <summary>Items destroyed because the pool was full when they came back.</summary>
    public int CountDestroyed => pool?.DestroyedCount ?? 0;

    /// <summary>Items made from the template so far.</summary>
    public int CountCreated => pool?.CreatedCount ?? 0;

    /// <inheritdoc />
    public int CountCarriedIn { get; private set; }

    /// <summary>Returns <paramref name="item"/> to the pool: it is hidden and kept for reuse, or destroyed when the pool is full.</summary>
    public void Release(T item)
    {
        if (pool is null || !pool.IsTaken(item))
        {
            Log.Warning($"'{item.GameObject.Name}' was returned to the pool '{GameObject.Name}' while not taken from it; the return is ignored.");
            return;
        }

        pool.Release(item);
    }

    /// <inheritdoc />
    public void PutAway(KeptPoolItems kept)
    {
        var items = new List<Component>();
        if (pool is not null)
        {
            // The free stack from its bottom, so the order they were returned in is kept.
            var free = pool.TakeAllFree();
            for (var i = free.Length - 1; i >= 0; i--)
                items.Add(free[i]);
        }

        if (carriedIn is not null)
        {
            items.AddRange(carriedIn);
            carriedIn.Clear();
        }

        // Something the game destroyed after returning it is not worth keeping; as in the pool, at most Size are kept
        // (the rest go with this game), or what games leave over would pile up from one game to the next.
        items.RemoveAll(static item => item.GameObject.IsDestroyed);
        if (items.Count > size)
            items.RemoveRange(size, items.Count - size);
        if (items.Count == 0)
            return;
        var holder = kept.HolderFor(GameObject.Name);
        foreach (var item in items)
        {
            OnPutAway((T)item);
            item.Transform.SetParent(holder);
            if (made is var (name, tag))
            {
                item.GameObject.Name = name;
                item.GameObject.Tag = tag;
            }
        }
        kept.Add(GameObject.Name, items, made);
    }

    /// <inheritdoc />
    public void TakeUp(KeptPoolItems kept)
    {
        if (kept.ItemsFor(GameObject.Name) is not var (items, madeThere))
            return;
        made ??= madeThere;
        carriedIn ??= new Queue<T>(items.Count);
        foreach (var item in items)
        {
            item.Transform.SetParent(Transform);
            carriedIn.Enqueue((T)item);
        }
    }

    /// <summary>
    /// Makes an item let go of everything of this game it still points to (its pool, the groups or blocks it held), as
    /// it is put away: a kept item must not hold the game it leaves, or every game would keep the one before alive.
    /// </summary>
    protected virtual void OnPutAway(T item)
    {
    }

    /// <summary>
    /// Readies an item that an earlier game's pool put away as it stands in for a new one: what a new item reads from
    /// its game when it wakes, it reads again here.
    /// </summary>
    protected virtual void OnCarriedIn(T item)
    {
    }

    /// <summary>Takes an item: a returned one, or a new one from the template; null when the pool is gone or has no template.</summary>
    protected T? Take()
    {
        if (GameObject.IsDestroyed)
            return null;
        if (Template is null)
        {
            Log.Error($"The pool '{GameObject.Name}' has no template; nothing can be taken from it.");
            return null;
        }

        pool ??= NewPool();
        return pool.Take();
    }

    /// <summary>Resets an item as it leaves the pool.</summary>
    protected abstract void OnTake(T item);

    private ObjectPool<T> NewPool() => new(Create, TakeFromPool, ReturnToPool, item => item.GameObject.Destroy(), size);

    private T Create()
    {
        // A kept item something destroyed meanwhile (the game may still hold a reference to it) is not handed out.
        while (carriedIn is not null && carriedIn.TryDequeue(out var carried))
        {
            if (carried.GameObject.IsDestroyed)
                continue;
            carried.Transform.Position = Transform.Position;
            OnCarriedIn(carried);
            CountCarriedIn++;
            return carried;
        }

        var holder = new GameObject(itemName ??= GameObject.Name + "Item", Transform);
        holder.Transform.Position = Transform.Position;
        var item = Template!(holder);
        made ??= (holder.Name, holder.Tag);
        return item;
    }

    private void TakeFromPool(T item)
    {
        var t = item.Transform;
        t.SetParent(Transform);
        t.Position = Transform.Position;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        item.GameObject.SetActive(true);
        OnTake(item);
    }

    private void ReturnToPool(T item)
    {
        Tweens.Kill(item.Transform);
        item.Transform.SetParent(Transform);
        item.GameObject.SetActive(false);
    }
}
