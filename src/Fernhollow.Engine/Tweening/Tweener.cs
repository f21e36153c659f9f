namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter. Its start is read when it first leaves its
/// delay, so a tween placed after another in a sequence starts where that one ended.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    // Either a getter and setter that carry their own state, or static ones handed the object they read and write.
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private object? owner;
    private Func<object, T>? ownerGetter;
    private Action<object, T>? ownerSetter;
    private ITweenValueOps<T> ops;
    private T endArgument;

    // The pool a recycled tweener returns to once killed; null for a tweener made for one use.
    private Stack<Tweener<T>>? pool;
    private T start;
    private T end;
    private T explicitStart;
    private bool hasExplicitStart;
    private bool captured;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValueOps<T> ops)
        : base(engine, duration, engine.DefaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        endArgument = endValue;
    }

    // PERF: moves and scales start by the hundred every turn; static accessors handed the transform need no closure.
    internal Tweener(TweenEngine engine, object owner, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, ITweenValueOps<T> ops)
        : base(engine, duration, engine.DefaultEase)
    {
        this.owner = owner;
        ownerGetter = getter;
        ownerSetter = setter;
        this.ops = ops;
        endArgument = endValue;
    }

    /// <summary>
    /// A tweener of a value of <paramref name="owner"/> that goes back to <paramref name="pool"/> once killed, taken from
    /// that pool when it holds one; only a <see cref="TweenHandle"/> may reach it, as its object serves later tweens.
    /// </summary>
    internal static Tweener<T> Rent(TweenEngine engine, Stack<Tweener<T>> pool, object owner, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, Ease ease, ITweenValueOps<T> ops)
    {
        if (!pool.TryPop(out var tween))
            return new Tweener<T>(engine, owner, getter, setter, endValue, duration, ops) { pool = pool, EaseType = ease };
        tween.Reuse(duration, ease);
        tween.owner = owner;
        tween.ownerGetter = getter;
        tween.ownerSetter = setter;
        tween.ops = ops;
        tween.endArgument = endValue;
        tween.start = default;
        tween.end = default;
        tween.explicitStart = default;
        tween.hasExplicitStart = false;
        tween.captured = false;
        tween.IsRelative = false;
        return tween;
    }

    /// <summary>True when the end value is a change added to the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Plays from the given end value (added to the current value when <paramref name="relative"/>) back to the current value, which is set at once.</summary>
    public Tweener<T> From(bool relative = false)
    {
        var current = Get();
        start = relative ? ops.Add(current, endArgument) : endArgument;
        end = current;
        captured = true;
        Set(start);
        return this;
    }

    /// <summary>Plays from <paramref name="fromValue"/>, which is set at once, to the end value.</summary>
    public Tweener<T> From(T fromValue)
    {
        explicitStart = fromValue;
        hasExplicitStart = true;
        Set(fromValue);
        return this;
    }

    private protected override void Startup()
    {
        if (captured)
            return;
        start = hasExplicitStart ? explicitStart : Get();
        end = IsRelative ? ops.Add(start, endArgument) : endArgument;
        captured = true;
    }

    private protected override void Render(int loop, float fraction)
    {
        var eased = EaseAt(loop, fraction);
        if (LoopType == LoopType.Incremental && loop > 0)
            Set(ops.Lerp(ops.Repeat(start, end, loop), ops.Repeat(start, end, loop + 1), eased));
        else
            Set(ops.Lerp(start, end, eased));
    }

    internal override void Recycle()
    {
        if (pool is null)
            return;
        owner = null;
        Target = null;
        DropCallbacks();
        pool.Push(this);
    }

    private T Get() => getter is not null ? getter() : ownerGetter!(owner!);

    private void Set(T value)
    {
        if (setter is not null)
            setter(value);
        else
            ownerSetter!(owner!, value);
    }
}
