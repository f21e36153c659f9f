namespace Fernhollow.Engine.Scene;

/// <summary>The live scene: every object, the per-frame component updates, and loading scenes by index.</summary>
public sealed class SceneManager
{
    // PERF: a game scene holds some fifty objects and components before its board is dealt; starting at that size
    // saves the lists' growth copies in every new game (the simulator starts one per attempt).
    private const int StartingCapacity = 64;

    private readonly List<GameObject> objects = new(StartingCapacity);
    // PERF: a frame walks only the components that override Update or LateUpdate (plus those still to start), by
    // index; additions wait for the next pass and removals are dropped between passes.
    private readonly ComponentList live = new(StartingCapacity);
    private readonly ComponentList updating = new(StartingCapacity);
    private readonly ComponentList lateUpdating = new();
    private readonly Dictionary<int, Action> builders = new();
    private int? pendingLoad;
    // Update or LateUpdate passes under way (a scene loaded from a component's Update runs inside one).
    private int passes;

    // PERF: the main camera and the interface are looked up several times a frame; their state sits here, by kind.
    private object?[] slots = [];

    /// <summary>The index of the scene loaded last, or -1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many scene loads have completed.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Raised for every object that is destroyed.</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Every object alive in the scene.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>
    /// Changes whenever an object or a component joins the scene or an object leaves it, and only then (not when one
    /// is shown, hidden, enabled or disabled): what was gathered from the objects' components while it stays the same
    /// is still every component there is.
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>Names a scene: <paramref name="build"/> creates its objects when it is loaded.</summary>
    public void Register(int index, Action build) => builders[index] = build;

    /// <summary>Destroys every object not marked to survive and builds scene <paramref name="index"/> now.</summary>
    public void LoadScene(int index)
    {
        if (!builders.TryGetValue(index, out var build))
            throw new ArgumentException($"No scene is registered under index {index}.", nameof(index));
        pendingLoad = null;
        using (var all = new PooledCopy<GameObject>(objects))
        {
            for (var i = 0; i < all.Length; i++)
            {
                var go = all[i];
                if (!go.SurvivesSceneLoad && go.Transform.Parent is null)
                    go.Destroy();
            }
        }

        // PERF: the old scene's components leave their entries behind until the next pass drops them; dropping them
        // before the new scene is built keeps the lists at one scene's size instead of growing to hold both. Not in
        // the middle of a pass, which walks its list by index (a pass that threw leaves this off, which costs only bytes).
        if (passes == 0)
        {
            live.CompactIfMarked();
            updating.CompactIfMarked();
            lateUpdating.CompactIfMarked();
        }

        ActiveSceneIndex = index;
        build();
        LoadCount++;
        SceneLoaded?.Invoke(index);
    }

    /// <summary>
    /// Drops every object, those that survive scene loads too, and forgets the registered scenes, the pending load,
    /// the load count and what other engine parts kept with the scene, so the manager is as a new one; listeners of
    /// its events stay. Dropped objects count as
    /// destroyed but are not told (no OnDisable or OnDestroy runs): the game they belonged to is over and nothing of it
    /// may run again, as when a new game is made instead.
    /// </summary>
    public void Reset()
    {
        pendingLoad = null;
        passes = 0;

        // PERF: one pass over the list; destroying each object in turn (its components told, its parent's list and
        // the tweens searched) cost more than making a new game.
        foreach (var go in objects)
            go.Drop();
        objects.Clear();
        Revision++;
        live.Clear();
        updating.Clear();
        lateUpdating.Clear();
        builders.Clear();
        Array.Clear(slots);
        ActiveSceneIndex = -1;
        LoadCount = 0;
    }

    /// <summary>Asks for scene <paramref name="index"/> to load at the start of the next frame, as a background load would.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        pendingLoad = index;
        return new SceneLoadOperation(this, LoadCount);
    }

    /// <summary>The first active object with <paramref name="name"/>, or null.</summary>
    public GameObject? Find(string name) => objects.FirstOrDefault(o => o.ActiveInHierarchy && o.Name == name);

    /// <summary>Every active object carrying <paramref name="tag"/>.</summary>
    public IEnumerable<GameObject> FindWithTag(string tag) => objects.Where(o => o.ActiveInHierarchy && o.Tag == tag);

    /// <summary>Every live component of type <typeparamref name="T"/>.</summary>
    public IEnumerable<T> FindAll<T>() where T : class
    {
        for (var i = 0; i < live.Count; i++)
        {
            if (live.IsCurrent(i) && live[i] is T match)
                yield return match;
        }
    }

    /// <summary>Runs a pending scene load, then calls Start (first time) and Update on every live component.</summary>
    public void Update()
    {
        if (pendingLoad is int index)
            LoadScene(index);
        live.CompactWhenHalfStale();
        updating.CompactIfMarked();
        var count = updating.Count;
        passes++;
        for (var i = 0; i < count; i++)
        {
            var c = updating[i];
            if (!c.Live)
                continue;
            if (!c.Started)
            {
                c.Started = true;
                c.Start();
                if (!c.Hooks.Update)
                    updating.Mark();
            }

            if (c.Live && c.Hooks.Update)
                c.Update();
        }

        passes--;
    }

    /// <summary>Calls LateUpdate on every live component.</summary>
    public void LateUpdate()
    {
        lateUpdating.CompactIfMarked();
        var count = lateUpdating.Count;
        passes++;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdating[i];
            if (c.Live && c.Started)
                c.LateUpdate();
        }

        passes--;
    }

    internal void Register(GameObject go)
    {
        objects.Add(go);
        Revision++;
    }

    internal void ComponentAdded() => Revision++;

    /// <summary>This scene's state of kind <paramref name="kind"/> (see <see cref="SceneSlot"/>), made when first asked for.</summary>
    internal T Slot<T>(int kind)
        where T : class, new()
    {
        if (kind >= slots.Length)
            Array.Resize(ref slots, Math.Max(kind + 1, slots.Length * 2));
        return (T)(slots[kind] ??= new T());
    }

    /// <summary>This scene's state of kind <paramref name="kind"/>, or null when none was made.</summary>
    internal T? SlotOrNull<T>(int kind)
        where T : class =>
        kind < slots.Length ? (T?)slots[kind] : null;

    internal void Unregister(GameObject go)
    {
        Revision++;
        // PERF: the object leaving is most often one made lately (an effect, a label), so the search runs from the end
        // and compares references only.
        RemoveObject(go);
        ObjectDestroyed?.Invoke(go);
    }

    private void RemoveObject(GameObject go)
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(objects[i], go))
            {
                objects.RemoveAt(i);
                return;
            }
        }
    }

    internal void Track(Component c)
    {
        c.TrackStamp++;
        live.Add(c);
        if (c.Hooks.Update || !c.Started)
            updating.Add(c, startOnly: !c.Hooks.Update);
        if (c.Hooks.LateUpdate)
            lateUpdating.Add(c);
    }

    internal void Untrack(Component c)
    {
        live.Mark();
        if (c.Hooks.Update || !c.Started)
            updating.Mark();
        if (c.Hooks.LateUpdate)
            lateUpdating.Mark();
    }
}
