using System.Runtime.CompilerServices;

namespace Fernhollow.Engine.Scene;

/// <summary>A named object in the scene with a transform, components, a tag and an active flag.</summary>
public sealed class GameObject
{
    // PERF: a board deals hundreds of objects with one or two components each (a block and its shape, a label and its
    // text); those two sit in the object itself, and only an object with more keeps them all in an array.
    private const int InlineComponents = 2;
    private TwoComponents inline;
    private Component[]? more;
    private int componentCount;
    private bool activeSelf = true;

    /// <summary>Creates an active root object in the current scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = EngineServices.Current.Scene;
        Scene.Register(this);
        if (parent is not null)
            Transform.SetParent(parent, keepWorldPosition: false);
        ActiveInHierarchy = activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
    }

    /// <summary>The object's name, used by lookups and logs.</summary>
    public string Name { get; set; }

    /// <summary>A free label used to find groups of objects.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object lives in.</summary>
    public SceneManager Scene { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object survives scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public ReadOnlySpan<Component> Components =>
        more is null ? ((ReadOnlySpan<Component>)inline)[..componentCount] : more.AsSpan(0, componentCount);

    /// <summary>Adds a new component; it wakes at once and, if the object is active, is enabled.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an existing component instance.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.GameObject = this;
        Store(component);
        Scene.ComponentAdded();
        if (ActiveInHierarchy)
            Wake(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
        {
            if (c is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, or null.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Activates or deactivates the object; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Marks the object (a root) to survive scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        Transform.SetParent(null);
        SurvivesSceneLoad = true;
    }

    /// <summary>Destroys the object and its children: components are disabled and told, routines and tweens stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        using (var children = new PooledCopy<Transform>(Transform.ChildList))
        {
            for (var i = 0; i < children.Length; i++)
                children[i].GameObject.Destroy();
        }

        if (ActiveInHierarchy)
        {
            using var enabled = new PooledCopy<Component>(Components);
            for (var i = 0; i < enabled.Length; i++)
                DisableComponent(enabled[i]);
        }

        IsDestroyed = true;
        ActiveInHierarchy = false;
        using (var destroyed = new PooledCopy<Component>(Components))
        {
            for (var i = 0; i < destroyed.Length; i++)
            {
                if (destroyed[i].Awoken)
                    destroyed[i].OnDestroy();
            }
        }

        Transform.SetParent(null, keepWorldPosition: false);
        Scene.Unregister(this);
    }

    /// <summary>Marks the object destroyed and its components gone without telling them (see <see cref="SceneManager.Reset"/>).</summary>
    internal void Drop()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var c in Components)
            c.Live = false;
    }

    internal void RefreshActiveInHierarchy()
    {
        if (IsDestroyed)
            return;
        var now = activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        using (var own = new PooledCopy<Component>(Components))
        {
            for (var i = 0; i < own.Length; i++)
            {
                var c = own[i];
                if (now)
                    Wake(c);
                else if (c.Enabled)
                    DisableComponent(c);
            }
        }

        if (Transform.ChildList.Count == 0)
            return;
        using var children = new PooledCopy<Transform>(Transform.ChildList);
        for (var i = 0; i < children.Length; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    internal void EnableComponent(Component c)
    {
        if (c.Live || !c.Enabled)
            return;
        c.Live = true;
        Scene.Track(c);
        c.OnEnable();
    }

    internal void DisableComponent(Component c)
    {
        if (!c.Live)
            return;
        c.Live = false;
        Scene.Untrack(c);
        if (c.RunningRoutines > 0)
            EngineServices.Current.Routines.StopAll(c);
        c.OnDisable();
    }

    private void Store(Component component)
    {
        if (more is null && componentCount < InlineComponents)
        {
            inline[componentCount++] = component;
            return;
        }

        if (more is null)
        {
            more = new Component[2 * InlineComponents];
            ((ReadOnlySpan<Component>)inline).CopyTo(more);
            inline = default;
        }
        else if (componentCount == more.Length)
        {
            Array.Resize(ref more, 2 * componentCount);
        }

        more[componentCount++] = component;
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }

        if (ActiveInHierarchy && !IsDestroyed)
            EnableComponent(c);
    }

    [InlineArray(InlineComponents)]
    private struct TwoComponents
    {
        private Component component;
    }
}
