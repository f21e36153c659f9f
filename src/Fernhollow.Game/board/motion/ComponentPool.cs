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
public abstract class ComponentPool<T> : Component where T : Component
{
    private ObjectPool<T>? pool;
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

    /// <summary>Returns <paramref name="item"/> to the pool: it is hidden and kept for reuse, or destroyed when the pool is full.</summary>
    public void Release(T item)
    {
        if (pool is null || !pool.TryRelease(item))
            Log.Warning($"'{item.GameObject.Name}' was returned to the pool '{GameObject.Name}' while not taken from it; the return is ignored.");
    }

    /// <summary>
    /// Readies at least <paramref name="count"/> items to hand out without making any while the board plays: new ones
    /// from the template, hidden under the pool as if returned, and the pool keeps that many returned ones from then
    /// on; nothing is made when the pool has no template or is gone. <paramref name="prepare"/> then runs on every free item (what an item makes on
    /// first use, it can make here).
    /// </summary>
    public void Warm(int count, Action<T>? prepare = null)
    {
        if (GameObject.IsDestroyed || Template is null)
            return;
        pool ??= NewPool();
        pool.Reserve(count);
        if (prepare is not null)
            pool.ForEachFree(prepare);
    }

    /// <summary>
    /// Makes room to hand out <paramref name="count"/> items at once without growing the pool's books; no item is made,
    /// so the items become live in the order play takes them.
    /// </summary>
    public void MakeRoom(int count)
    {
        if (GameObject.IsDestroyed || Template is null)
            return;
        pool ??= NewPool();
        pool.MakeRoom(count);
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
        var holder = new GameObject(itemName ??= GameObject.Name + "Item", Transform);
        holder.Transform.Position = Transform.Position;
        return Template!(holder);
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
