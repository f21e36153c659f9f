using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A world-space jump: the eased progress carries the object from its start to the end position while it hops
/// a number of parabolic arcs of the given height along world Y.
/// </summary>
public sealed class JumpTween : Tween
{
    private Transform? transform;
    private Vector3 endPosition;
    private float jumpPower;
    private int numJumps;
    private Vector3 start;

    // Set for a jump that goes back to the engine's pool once killed.
    private bool recycled;

    internal JumpTween(TweenEngine engine, Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration)
        : base(engine, duration, engine.DefaultEase)
    {
        this.transform = transform;
        this.endPosition = endPosition;
        this.jumpPower = jumpPower;
        this.numJumps = Math.Max(1, numJumps);
        Target = transform;
    }

    /// <summary>A jump that goes back to the engine's pool once killed, taken from it when it holds one; only a <see cref="TweenHandle"/> may reach it.</summary>
    internal static JumpTween Rent(TweenEngine engine, Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration, Ease ease)
    {
        if (!engine.FreeJumps.TryPop(out var jump))
            return new JumpTween(engine, transform, endPosition, jumpPower, numJumps, duration) { recycled = true, EaseType = ease };
        jump.Reuse(duration, ease);
        jump.transform = transform;
        jump.endPosition = endPosition;
        jump.jumpPower = jumpPower;
        jump.numJumps = Math.Max(1, numJumps);
        jump.start = default;
        jump.Target = transform;
        return jump;
    }

    internal override void Recycle()
    {
        if (!recycled)
            return;
        transform = null;
        Target = null;
        DropCallbacks();
        Engine.FreeJumps.Push(this);
    }

    private protected override void Startup() => start = transform!.Position;

    private protected override void Render(int loop, float fraction)
    {
        var eased = EaseAt(loop, fraction);
        var change = endPosition - start;
        var from = LoopType == LoopType.Incremental ? start + change * loop : start;
        var hops = eased * numJumps;
        var phase = hops - MathF.Floor(hops);
        var height = jumpPower * 4f * phase * (1f - phase);
        transform!.Position = from + change * eased + new Vector3(0f, height, 0f);
    }
}
