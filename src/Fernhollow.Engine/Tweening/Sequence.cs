namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween: the sequence drives the tweens placed in it,
/// loops them as a whole and dies with them. Build it before it starts; once it plays it cannot change.
/// Callbacks fire when the timeline passes them going forward (on every loop that does), never while it plays backward.
/// </summary>
public sealed class Sequence : Tween
{
    // Marks a timeline not yet shown, so callbacks placed at time 0 fire on the first frame.
    private const double BeforeStart = -1d;

    private readonly List<Item> items = new();
    private double lastPlacedAt;
    private double shown = BeforeStart;

    internal Sequence(TweenEngine engine)
        : base(engine, 0f, Ease.Linear)
    {
    }

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(DurationSeconds, tween);

    /// <summary>Places <paramref name="tween"/> at the start of the tween placed last, so both play together.</summary>
    public Sequence Join(Tween tween) => Place(lastPlacedAt, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0f, atTime), tween);

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        DurationSeconds += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the start, moving everything placed so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted();
        var shift = Math.Max(0f, seconds);
        for (var i = 0; i < items.Count; i++)
            items[i] = items[i] with { Start = items[i].Start + shift };
        lastPlacedAt += shift;
        DurationSeconds += shift;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(DurationSeconds, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ThrowIfStarted();
        var at = Math.Max(0f, atTime);
        Add(new Item(at, null, callback));
        DurationSeconds = Math.Max(DurationSeconds, at);
        return this;
    }

    /// <summary>Kills the tweens inside (at any depth) whose target is <paramref name="target"/>; returns how many.</summary>
    internal int KillNested(object target)
    {
        var killed = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is not { IsActive: true } child)
                continue;
            if (ReferenceEquals(child.Target, target))
            {
                child.KillCore();
                killed++;
            }
            else if (child is Sequence inner)
            {
                killed += inner.KillNested(target);
            }
        }

        return killed;
    }

    private protected override void Startup()
    {
    }

    private protected override void Render(int loop, float fraction)
    {
        var time = Math.Clamp(EaseAt(loop, fraction) * (double)DurationSeconds, 0d, DurationSeconds);
        if (time >= shown)
            PlayForward(time);
        else
            PlayBackward(time);
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Tween?.KillCore();
    }

    // Items are kept in start order, so a tween that follows another on the same value starts from where it ended.
    private void PlayForward(double time)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start > time + TimeTolerance)
                break;
            if (item.Callback is { } callback)
            {
                if (item.Start > shown + TimeTolerance)
                    callback();
            }
            else if (item.Tween is { IsActive: true } child)
            {
                if (child.TargetIsGone())
                    child.KillCore();
                else
                    child.Goto(Math.Max(0d, time - item.Start));
            }

            if (!IsActive)
                return;
        }

        shown = time;
    }

    private void PlayBackward(double time)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Tween is { IsActive: true, HasStarted: true } child && !child.TargetIsGone())
                child.Goto(Math.Max(0d, time - item.Start));
        }

        // Back at the very start, the callbacks at time 0 are due again on the way forward.
        shown = time <= TimeTolerance ? BeforeStart : time;
    }

    private Sequence Place(double at, Tween tween)
    {
        ThrowIfStarted();
        if (ReferenceEquals(tween, this))
            throw new InvalidOperationException("A sequence cannot contain itself.");
        for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ReferenceEquals(ancestor, tween))
                throw new InvalidOperationException("A sequence cannot contain a sequence it is part of.");
        }

        if (tween.Parent is not null)
            throw new InvalidOperationException($"Cannot add {tween.Describe()} to a sequence: it already belongs to one.");
        if (!tween.IsActive || tween.HasStarted)
            throw new InvalidOperationException($"Cannot add {tween.Describe()} to a sequence: it has already started or was killed.");
        if (tween.Loops < 0)
            throw new InvalidOperationException($"Cannot add {tween.Describe()} to a sequence: endless loops never let the sequence go on; loop the sequence instead.");
        tween.Parent = this;
        Add(new Item(at, tween, null));
        lastPlacedAt = at;
        DurationSeconds = (float)Math.Max(DurationSeconds, at + tween.FullDuration);
        return this;
    }

    private void Add(Item item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start)
            index--;
        items.Insert(index, item);
    }

    private void ThrowIfStarted()
    {
        if (HasStarted || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has started or was killed.");
    }

    private readonly record struct Item(double Start, Tween? Tween, Action? Callback);
}
