using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A running animation computed from the time it has played and its duration, so its value at any moment is exact.
/// It waits out its delay, plays its loops, fires its callbacks and, unless it belongs to a <see cref="Sequence"/>,
/// is killed when it completes. A routine can yield it to wait until it completes or is killed.
/// </summary>
public abstract class Tween : WaitInstruction
{
    /// <summary>Absorbs float rounding of frame times, so ten frames of 0.1 s end a 1 s tween and three end a 0.3 s delay.</summary>
    internal const double TimeTolerance = 1e-5;

    private readonly TweenEngine engine;
    private double position;
    private bool started;
    private int completedLoops;
    private int generation;

    private protected Tween(TweenEngine engine, float duration, Ease ease)
    {
        this.engine = engine;
        DurationSeconds = Math.Max(0f, duration);
        EaseType = ease;
        engine.Register(this);
    }

    /// <summary>The engine that runs this tween.</summary>
    private protected TweenEngine Engine => engine;

    /// <summary>The object the tween animates, used to kill tweens by target; null when none was set.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free identifier used to kill tweens by id; null when none was set.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds one loop lasts.</summary>
    public float Duration => DurationSeconds;

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>Loops to play; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each new loop starts.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween advances on real time, whatever the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>False once the tween was killed (a completed tween outside a sequence is killed too).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween played all its loops.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the tween is alive, not paused and not complete.</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => completedLoops;

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)Math.Clamp(position - Delay, 0d, FullDuration - Delay);

    /// <summary>The sequence that drives this tween, or null for a tween that runs on its own.</summary>
    public Sequence? Parent { get; internal set; }

    internal float DurationSeconds { get; set; }

    internal Ease EaseType { get; set; }

    internal float Overshoot { get; set; } = float.NaN;

    internal float Period { get; set; } = float.NaN;

    internal Func<float, float>? CustomEase { get; set; }

    internal bool HasStarted => started;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Seconds from the start to the end of the last loop, delay included; infinite for endless loops.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Loops * DurationSeconds;

    internal override bool IsTimed => Loops >= 0 && !IsPaused;

    internal override int Generation => generation;

    /// <summary>Played fraction: of all loops when <paramref name="includeLoops"/> is set and the loops are finite, else of the current loop.</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (IsComplete)
            return 1f;
        var played = Math.Max(0d, position - Delay);
        if (DurationSeconds <= 0f)
            return 0f;
        if (includeLoops && Loops >= 0)
            return (float)Math.Min(1d, played / (Loops * (double)DurationSeconds));
        return (float)Math.Min(1d, (played - completedLoops * (double)DurationSeconds) / DurationSeconds);
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Jumps to the end of the last loop (the current one for endless loops), firing the callbacks on the way.</summary>
    public void Complete()
    {
        ThrowIfNested(nameof(Complete));
        CompleteCore();
    }

    /// <summary>Stops the tween for good, after jumping to its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested(nameof(Kill));
        if (complete)
            CompleteCore();
        KillCore();
    }

    /// <summary>The tween itself, as something a routine can yield to wait until it completes or is killed.</summary>
    public WaitInstruction WaitForCompletion() => this;

    /// <inheritdoc />
    public override string Describe() => (Id ?? Target) is { } named ? $"a tween on {Name(named)}" : "a tween with no target";

    internal override bool KeepWaiting(double gameTime, double realTime) => IsActive && !IsComplete;

    /// <summary>Advances a free-running tween by one frame; kills it first when its target object was destroyed.</summary>
    internal void Advance(float gameDelta, float realDelta)
    {
        if (TargetIsGone())
        {
            KillCore();
            return;
        }

        if (!IsPaused)
            Goto(position + (IsUnscaled ? realDelta : gameDelta));
    }

    /// <summary>
    /// Moves the tween to <paramref name="time"/> seconds after its start (delay included). Moving forward fires the
    /// start, update, loop and completion callbacks crossed; moving backward (a sequence rewinding) fires none.
    /// </summary>
    internal void Goto(double time)
    {
        var forward = time >= position;
        if (forward && IsComplete)
            return;
        position = time;
        var local = time - Delay;
        if (local < -TimeTolerance)
        {
            if (!forward && started)
                Rewind();
            return;
        }

        local = Math.Max(0d, local);

        if (!started)
        {
            started = true;
            Startup();
            StartCallback?.Invoke();
            if (!IsActive)
                return;
        }

        var (loop, fraction, finishing) = Locate(local);
        if (!forward)
        {
            completedLoops = loop;
            IsComplete = false;
            Render(loop, fraction);
            return;
        }

        while (completedLoops < loop)
        {
            Render(completedLoops, 1f);
            completedLoops++;
            StepCompleteCallback?.Invoke();
            if (!IsActive)
                return;
            if (LoopType != LoopType.Yoyo)
                Render(completedLoops, 0f);
        }

        Render(loop, fraction);
        UpdateCallback?.Invoke();
        if (finishing && IsActive)
            Finish();
    }

    /// <summary>Captures the start values; called once, when the tween first leaves its delay.</summary>
    private protected abstract void Startup();

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="fraction"/> (0 to 1, not eased) of its length.</summary>
    private protected abstract void Render(int loop, float fraction);

    /// <summary>
    /// Called when the engine drops the killed tween from its list; a tween made for reuse goes back to its pool here
    /// (a later use starts through <see cref="Reuse"/>, so handles of this use no longer reach it).
    /// </summary>
    internal virtual void Recycle()
    {
    }

    /// <summary>
    /// Lets go of the callbacks and id of a killed tween on its way back to its pool: nothing calls them before the
    /// tween is used again, and a pool kept from one game to the next must not hold the game before.
    /// </summary>
    private protected void DropCallbacks()
    {
        Id = null;
        CustomEase = null;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    /// <summary>Makes a recycled tween new again, as if just created with <paramref name="duration"/> and <paramref name="ease"/>, and starts it.</summary>
    private protected void Reuse(float duration, Ease ease)
    {
        generation++;
        position = 0d;
        started = false;
        completedLoops = 0;
        Target = null;
        DropCallbacks();
        Delay = 0f;
        Loops = 1;
        LoopType = default;
        IsUnscaled = false;
        IsActive = true;
        IsComplete = false;
        IsPaused = false;
        Parent = null;
        DurationSeconds = Math.Max(0f, duration);
        EaseType = ease;
        Overshoot = float.NaN;
        Period = float.NaN;
        engine.Register(this);
    }

    /// <summary>Called when the tween is killed, before its kill callback.</summary>
    private protected virtual void OnKilled()
    {
    }

    /// <summary>The eased progress of <paramref name="fraction"/> in loop <paramref name="loop"/>, played backward on odd yoyo loops.</summary>
    private protected float EaseAt(int loop, float fraction)
    {
        var t = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - fraction : fraction;
        return CustomEase is { } custom ? custom(t) : Easing.Evaluate(EaseType, t, Overshoot, Period);
    }

    internal void CompleteCore()
    {
        if (!IsActive || IsComplete)
            return;
        if (Loops < 0)
            Loops = completedLoops + 1;
        Goto(Math.Max(position, FullDuration));
    }

    internal void KillCore()
    {
        if (!IsActive)
            return;
        IsActive = false;
        engine.Unregister(this);
        OnKilled();
        KillCallback?.Invoke();
    }

    internal bool TargetIsGone() => Target switch
    {
        Transform transform => transform.GameObject.IsDestroyed,
        Component component => component.GameObject?.IsDestroyed == true,
        GameObject gameObject => gameObject.IsDestroyed,
        _ => false,
    };

    private (int Loop, float Fraction, bool Finishing) Locate(double local)
    {
        var duration = (double)DurationSeconds;
        if (duration <= 0d)
            return (Math.Max(0, Loops - 1), 1f, true);
        if (Loops >= 0 && local >= Loops * duration - TimeTolerance)
            return (Loops - 1, 1f, true);
        var loop = (int)Math.Floor((local + TimeTolerance) / duration);
        var fraction = Math.Clamp((local - loop * duration) / duration, 0d, 1d);
        return (loop, (float)fraction, false);
    }

    private void Rewind()
    {
        completedLoops = 0;
        IsComplete = false;
        Render(0, 0f);
    }

    private void Finish()
    {
        completedLoops = Math.Max(Loops, completedLoops + 1);
        IsComplete = true;
        StepCompleteCallback?.Invoke();
        if (IsActive)
            CompleteCallback?.Invoke();
        if (Parent is null)
            KillCore();
    }

    private void ThrowIfNested(string action)
    {
        if (Parent is not null)
            throw new InvalidOperationException($"Cannot {action.ToLowerInvariant()} {Describe()}: it plays inside a sequence, which controls it.");
    }

    private static string Name(object what) => what switch
    {
        Transform transform => $"'{transform.GameObject.Name}'",
        GameObject gameObject => $"'{gameObject.Name}'",
        Component component => $"'{component.GameObject?.Name}'",
        _ => $"'{what}'",
    };
}
