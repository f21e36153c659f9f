namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter. Its start is read when it first leaves its
/// delay, so a tween placed after another in a sequence starts where that one ended.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenValueOps<T> ops;
    private readonly T endArgument;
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

    /// <summary>True when the end value is a change added to the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Plays from the given end value (added to the current value when <paramref name="relative"/>) back to the current value, which is set at once.</summary>
    public Tweener<T> From(bool relative = false)
    {
        var current = getter();
        start = relative ? ops.Add(current, endArgument) : endArgument;
        end = current;
        captured = true;
        setter(start);
        return this;
    }

    /// <summary>Plays from <paramref name="fromValue"/>, which is set at once, to the end value.</summary>
    public Tweener<T> From(T fromValue)
    {
        explicitStart = fromValue;
        hasExplicitStart = true;
        setter(fromValue);
        return this;
    }

    private protected override void Startup()
    {
        if (captured)
            return;
        start = hasExplicitStart ? explicitStart : getter();
        end = IsRelative ? ops.Add(start, endArgument) : endArgument;
        captured = true;
    }

    private protected override void Render(int loop, float fraction)
    {
        var eased = EaseAt(loop, fraction);
        if (LoopType == LoopType.Incremental && loop > 0)
            setter(ops.Lerp(ops.Repeat(start, end, loop), ops.Repeat(start, end, loop + 1), eased));
        else
            setter(ops.Lerp(start, end, eased));
    }
}
