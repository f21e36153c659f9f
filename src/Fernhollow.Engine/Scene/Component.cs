using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Fernhollow.Engine.Routines;

namespace Fernhollow.Engine.Scene;

/// <summary>Behaviour attached to a scene object; updated once per frame while it and its object are active.</summary>
[DynamicallyAccessedMembers(ComponentHooks.Methods)]
public abstract class Component
{
    private bool enabled = true;
    private ComponentHooks? hooks;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Whether this component takes part in updates; disabling it stops its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!GameObject.ActiveInHierarchy)
                return;
            if (value)
                GameObject.EnableComponent(this);
            else
                GameObject.DisableComponent(this);
        }
    }

    /// <summary>True while this component is enabled on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    // Counts the times this component became live, so list entries from an earlier time are told apart.
    internal int TrackStamp { get; set; }

    // PERF: routines running with this component as their owner, counted by the runner; a pooled block's components,
    // disabled by the thousand, own none, so disabling them need not search every running routine.
    internal int RunningRoutines { get; set; }

    internal ComponentHooks Hooks => hooks ??= ComponentHooks.Of(GetType());

    /// <summary>Starts a timed routine that stops when this component is disabled or destroyed.</summary>
    /// <remarks>Without a name it is named after the component's type and the routine's, put together only when asked.</remarks>
    public Routine StartRoutine(IEnumerator body, string? name = null) =>
        name is null
            ? EngineServices.Current.Routines.Start(body, this, GetType().Name, body.GetType().Name)
            : EngineServices.Current.Routines.Start(body, this, name);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => EngineServices.Current.Routines.StopAll(this);

    /// <summary>Called once when the component is created, before anything else.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called before the first update the component takes part in.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once per frame after every update, routine and tween.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component's object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }
}
