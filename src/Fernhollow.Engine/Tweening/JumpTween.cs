using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A world-space jump: the eased progress carries the object from its start to the end position while it hops
/// a number of parabolic arcs of the given height along world Y.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 endPosition;
    private readonly float jumpPower;
    private readonly int numJumps;
    private Vector3 start;

    internal JumpTween(TweenEngine engine, Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration)
        : base(engine, duration, engine.DefaultEase)
    {
        this.transform = transform;
        this.endPosition = endPosition;
        this.jumpPower = jumpPower;
        this.numJumps = Math.Max(1, numJumps);
        Target = transform;
    }

    private protected override void Startup() => start = transform.Position;

    private protected override void Render(int loop, float fraction)
    {
        var eased = EaseAt(loop, fraction);
        var change = endPosition - start;
        var from = LoopType == LoopType.Incremental ? start + change * loop : start;
        var hops = eased * numJumps;
        var phase = hops - MathF.Floor(hops);
        var height = jumpPower * 4f * phase * (1f - phase);
        transform.Position = from + change * eased + new Vector3(0f, height, 0f);
    }
}
