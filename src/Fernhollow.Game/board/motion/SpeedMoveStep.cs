using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// Puts an object at its start and eases it toward its end one board step at a time, a share of the way each step
/// (larger over longer distances), until it is close enough to snap onto the end; a reusable routine step.
/// </summary>
internal sealed class SpeedMoveStep : RoutineStep
{
    // A speed move snaps onto its end point once this close.
    private const float SnapDistance = 0.1f;

    private static readonly StepPool<SpeedMoveStep> Pool = new();

    private readonly Pace pace = new(BoardStep.Seconds);
    private Transform obj = null!;
    private Vector3 start;
    private Vector3 end;
    private float speed;
    private float share;
    private bool begun;

    /// <summary>A speed move of <paramref name="obj"/>; the routine that runs it recycles it.</summary>
    public static SpeedMoveStep Rent(Transform obj, Vector3 start, Vector3 end, float speed)
    {
        var step = Pool.Rent();
        step.obj = obj;
        step.start = start;
        step.end = end;
        step.speed = speed;
        step.begun = false;
        return step;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        if (!begun)
        {
            begun = true;
            obj.Position = start;
            var rate = Vector3.Distance(start, end) * speed;
            share = Math.Clamp(BoardStep.Seconds * rate, 0f, 1f);
            pace.Restart();
        }
        else
        {
            Approach();
        }

        while (Vector3.Distance(obj.Position, end) >= SnapDistance)
        {
            if (pace.Next())
            {
                Current = pace;
                return true;
            }

            Approach();
        }

        obj.Position = end;
        Current = null;
        return false;
    }

    /// <inheritdoc />
    protected override void Recycle()
    {
        Current = null;
        obj = null!;
        Pool.Return(this);
    }

    private void Approach() => obj.Position = Vector3.Lerp(obj.Position, end, share);
}
