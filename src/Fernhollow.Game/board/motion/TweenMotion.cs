using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// A board motion that plays one tween, as a reusable routine step: the motion handler sets the object up, the step
/// waits out the delay, the handler starts the tween, the step waits for it and the motion reports its end.
/// </summary>
/// <remarks>PERF: hundreds of these run every turn; a step object and its wait serve one motion after another.</remarks>
internal sealed class TweenMotion : RoutineStep
{
    private static readonly StepPool<TweenMotion> Pool = new();

    private readonly TimedWait delayWait = new();
    private ObjectMovementBase? handler;
    private Stage stage;

    private enum Stage
    {
        Prepare,
        Animate,
        Report,
    }

    /// <summary>What the motion is.</summary>
    public MotionKind Kind { get; private set; }

    /// <summary>The moved object.</summary>
    public Transform Object { get; private set; } = null!;

    /// <summary>Where the motion starts.</summary>
    public Vector3 StartPoint { get; private set; }

    /// <summary>Where it ends (the end scale, for a scale).</summary>
    public Vector3 EndPoint { get; private set; }

    /// <summary>Seconds the tween lasts, as the caller asks.</summary>
    public float Duration { get; private set; }

    /// <summary>Game seconds waited before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>How high a jump arcs, as the caller asks.</summary>
    public float JumpPower { get; private set; }

    /// <summary>True for the jump of a leftover block (the authored remaining jump).</summary>
    public bool IsRemaining { get; private set; }

    /// <summary>The goal a flight to the goals counts for.</summary>
    public ItemType Goal { get; private set; }

    /// <summary>A motion step for <paramref name="handler"/> to play; the routine that runs it recycles it.</summary>
    public static TweenMotion Rent(ObjectMovementBase handler, MotionKind kind, Transform obj, Vector3 startPoint, Vector3 endPoint, float duration, float delay = 0f, float jumpPower = 0f, bool isRemaining = false, ItemType goal = default)
    {
        var motion = Pool.Rent();
        motion.handler = handler;
        motion.Kind = kind;
        motion.Object = obj;
        motion.StartPoint = startPoint;
        motion.EndPoint = endPoint;
        motion.Duration = duration;
        motion.Delay = delay;
        motion.JumpPower = jumpPower;
        motion.IsRemaining = isRemaining;
        motion.Goal = goal;
        motion.stage = Stage.Prepare;
        return motion;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        switch (stage)
        {
            case Stage.Prepare:
                handler!.Prepare(this);
                stage = Stage.Animate;
                if (Delay > 0f)
                {
                    Current = delayWait.For(Delay);
                    return true;
                }

                goto case Stage.Animate;
            case Stage.Animate:
                stage = Stage.Report;
                Current = handler!.Animate(this).Wait;
                return true;
            default:
                Current = null;
                handler!.Report(this);
                return false;
        }
    }

    /// <inheritdoc />
    protected override void Recycle()
    {
        Current = null;
        handler = null;
        Object = null!;
        Pool.Return(this);
    }
}
