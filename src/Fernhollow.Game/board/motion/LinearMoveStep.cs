using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;

namespace Fernhollow.Game.Board.Motion;

/// <summary>A straight move over a time, frame by frame, after which a cell reports <c>isMovingReplaced</c>; a reusable routine step.</summary>
internal sealed class LinearMoveStep : RoutineStep
{
    private static readonly StepPool<LinearMoveStep> Pool = new();

    private Transform obj = null!;
    private Vector3 start;
    private Vector3 target;
    private float duration;
    private float elapsed;
    private bool begun;

    /// <summary>A linear move of <paramref name="obj"/> to <paramref name="target"/>; the routine that runs it recycles it.</summary>
    public static LinearMoveStep Rent(Transform obj, Vector3 target, float duration)
    {
        var step = Pool.Rent();
        step.obj = obj;
        step.target = target;
        step.duration = duration;
        step.elapsed = 0f;
        step.begun = false;
        return step;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        Current = null;
        if (!begun)
        {
            begun = true;
            start = obj.Position;
            return true;
        }

        elapsed += Time.DeltaTime;
        obj.Position = Vector3.Lerp(start, target, duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f));
        if (elapsed < duration)
            return true;
        obj.Position = target;
        if (obj.GameObject.GetComponent<MultiObjectController>() is { } cell)
            cell.isMovingReplaced = true;
        return false;
    }

    /// <inheritdoc />
    protected override void Recycle()
    {
        obj = null!;
        Pool.Return(this);
    }
}
