namespace Fernhollow.Engine.Tweening;

/// <summary>
/// Runs every tween of one game; advanced once per frame with game and real time. Tweens advance in the order they
/// were created; a tween created during a pass first moves in the next one. Room is kept for a preset number of
/// tweeners and sequences, and grows when more are alive at once.
/// </summary>
public sealed class TweenEngine
{
    /// <summary>Tweeners room is kept for at the start.</summary>
    public const int DefaultTweenerCapacity = 200;

    /// <summary>Sequences room is kept for at the start.</summary>
    public const int DefaultSequenceCapacity = 50;

    private readonly List<Tween> running = new(DefaultTweenerCapacity + DefaultSequenceCapacity);

    // PERF: the tweens of board motions are reused once killed, as hundreds start every turn (see RecycledTweens).
    internal readonly Stack<Tweener<System.Numerics.Vector3>> FreeVectorTweeners = new();
    internal readonly Stack<JumpTween> FreeJumps = new();

    /// <summary>Tweeners (every tween that is not a sequence) room is kept for; doubles when exceeded.</summary>
    public int TweenerCapacity { get; private set; } = DefaultTweenerCapacity;

    /// <summary>Sequences room is kept for; doubles when exceeded.</summary>
    public int SequenceCapacity { get; private set; } = DefaultSequenceCapacity;

    /// <summary>Tweeners alive now, those inside sequences included.</summary>
    public int TweenerCount { get; private set; }

    /// <summary>Sequences alive now, nested ones included.</summary>
    public int SequenceCount { get; private set; }

    /// <summary>Every tween alive now.</summary>
    public int ActiveCount => TweenerCount + SequenceCount;

    /// <summary>The ease new tweens get (sequences and shakes or punches start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Keeps room for <paramref name="tweeners"/> tweeners and <paramref name="sequences"/> sequences.</summary>
    public void SetCapacity(int tweeners, int sequences)
    {
        TweenerCapacity = Math.Max(1, tweeners);
        SequenceCapacity = Math.Max(1, sequences);
        running.EnsureCapacity(TweenerCapacity + SequenceCapacity);
    }

    /// <summary>Advances every free-running tween by one frame; sequences advance the tweens inside them.</summary>
    public void Update(float gameDelta, float realDelta)
    {
        // PERF: a plain indexed pass over the list as it stood at the start; tweens added meanwhile wait for the
        // next frame, and killed ones are squeezed out afterwards in place, so a frame allocates nothing.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Parent is null)
                tween.Advance(gameDelta, realDelta);
        }

        Compact();
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, inside sequences too; returns how many.</summary>
    /// <remarks>With <paramref name="complete"/> a free-running tween first jumps to its end; one inside a sequence just stops.</remarks>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (ReferenceEquals(tween.Target, target))
            {
                Stop(tween, complete);
                killed++;
            }
            else if (tween is Sequence sequence)
            {
                killed += sequence.KillNested(target);
            }
        }

        return killed;
    }

    /// <summary>Kills every free-running tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Parent is null && Equals(tween.Id, id))
            {
                Stop(tween, complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every tween; returns how many free-running tweens were stopped.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Parent is null)
            {
                Stop(tween, complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>
    /// Kills every tween and returns the engine to a new engine's settings (default room and ease); true when no tween
    /// is left alive, which a kill callback that starts a new tween would prevent.
    /// </summary>
    public bool Reset()
    {
        KillAll();
        Compact();
        TweenerCapacity = DefaultTweenerCapacity;
        SequenceCapacity = DefaultSequenceCapacity;
        DefaultEase = Ease.OutQuad;
        return running.Count == 0 && ActiveCount == 0;
    }

    /// <summary>Completes every free-running tween (endless ones at the end of their current loop); returns how many.</summary>
    public int CompleteAll()
    {
        var completed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Parent is null && !tween.IsComplete)
            {
                tween.CompleteCore();
                completed++;
            }
        }

        return completed;
    }

    internal void Register(Tween tween)
    {
        if (tween is Sequence)
        {
            SequenceCount++;
            if (SequenceCount > SequenceCapacity)
                SequenceCapacity *= 2;
        }
        else
        {
            TweenerCount++;
            if (TweenerCount > TweenerCapacity)
                TweenerCapacity *= 2;
        }

        running.EnsureCapacity(TweenerCapacity + SequenceCapacity);
        running.Add(tween);
    }

    internal void Unregister(Tween tween)
    {
        if (tween is Sequence)
            SequenceCount--;
        else
            TweenerCount--;
    }

    private static void Stop(Tween tween, bool complete)
    {
        if (complete)
            tween.CompleteCore();
        tween.KillCore();
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Parent is null)
                running[kept++] = tween;
            else if (!tween.IsActive)
                tween.Recycle();
        }

        if (kept < running.Count)
            running.RemoveRange(kept, running.Count - kept);
    }
}
