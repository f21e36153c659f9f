using Fernhollow.Engine.Routines;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A handle to a tween whose object may be reused once it is killed (see <see cref="RecycledTweens"/>). The handle
/// remembers which use of the object it stands for: once that use ended, the handle reports the tween as inactive,
/// killing or completing it does nothing, and waiting for it ends at once, whatever the object animates since.
/// The default handle stands for no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int generation;

    /// <summary>A handle to <paramref name="tween"/> as it is now.</summary>
    public TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.Generation;
    }

    // True while the object still serves the use this handle stands for.
    private bool IsCurrent => tween is not null && tween.Generation == generation;

    /// <summary>True while the tween is alive (not killed; a completed tween is killed too).</summary>
    public bool IsActive => IsCurrent && tween!.IsActive;

    /// <summary>True while the tween is alive, not paused and not complete.</summary>
    public bool IsPlaying => IsCurrent && tween!.IsPlaying;

    /// <summary>What a routine yields to wait until the tween completes or is killed; over at once when it already ended.</summary>
    public WaitInstruction Wait => IsCurrent ? tween! : EndedWait.Tween;

    /// <summary>Stops the tween for good, after jumping to its end when <paramref name="complete"/> is set; does nothing once it ended.</summary>
    public void Kill(bool complete = false)
    {
        if (IsCurrent)
            tween!.Kill(complete);
    }
}
