using System.Collections;
using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The motions both motion handlers share; the handlers differ in goal flights, center-stack flights, block generation and jumps.</summary>
public abstract class ObjectMovementBase : IObjectMovement
{
    // A speed move snaps onto its end point once this close.
    private const float SpeedMoveSnapDistance = 0.1f;

    /// <inheritdoc />
    public Routine MoveObject(Transform objectTransform, Vector3 targetPosition, float duration) =>
        Run(objectTransform, LinearMove(objectTransform, targetPosition, duration), nameof(MoveObject));

    /// <inheritdoc />
    public Routine MoveObjectSpeed(Transform obj, Vector3 startPoint, Vector3 endPoint, float Speed) =>
        Run(obj, SpeedMove(obj, startPoint, endPoint, Speed), nameof(MoveObjectSpeed));

    /// <inheritdoc />
    public Routine MoveObjectInTheGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration) =>
        Run(obj, GridMove(obj, endPoint, duration), nameof(MoveObjectInTheGrid));

    /// <inheritdoc />
    public Routine ScaleObjectTween(Transform objectTransform, Vector3 targetScale, float duration, float delay) =>
        Run(objectTransform, Scale(objectTransform, targetScale, duration, delay), nameof(ScaleObjectTween));

    /// <inheritdoc />
    public Routine MoveObjectToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration, ItemType itemType, bool hasRainbow) =>
        Run(obj, GoalFlight(obj, startPoint, endPoint, duration, hasRainbow ? ItemType.Rainbow : itemType), nameof(MoveObjectToGoal));

    /// <inheritdoc />
    public Routine MoveObjectToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration) =>
        Run(obj, FlyToGrid(obj, startPoint, endPoint, duration), nameof(MoveObjectToGrid));

    /// <inheritdoc />
    public Routine Jump(Transform obj, Vector3 endPoint, float duration, float delay, float jumpPower, bool isRemaining) =>
        Run(obj, JumpAndLand(obj, endPoint, duration, delay, jumpPower, isRemaining), nameof(Jump));

    /// <inheritdoc />
    public Routine GenerateBlocks(Transform obj, Vector3 startPoint, Vector3 endPoint, float delay) =>
        Run(obj, GenerateAndReport(obj, startPoint, endPoint, delay), nameof(GenerateBlocks));

    /// <summary>The flight itself, before the goal display counts the arrival.</summary>
    protected abstract IEnumerator FlyToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration);

    /// <summary>The center stack's flight onto its landing cell.</summary>
    protected abstract IEnumerator FlyToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration);

    /// <summary>The block's appearance, before it reports <c>isScaleDone</c>.</summary>
    protected abstract IEnumerator Generate(Transform obj, Vector3 startPoint, Vector3 endPoint, float delay);

    /// <summary>The block's jump, before it reports <c>isMovingDone</c>.</summary>
    protected abstract IEnumerator JumpTo(Transform obj, Vector3 endPoint, float duration, float delay, float jumpPower, bool isRemaining);

    /// <summary>The current authored motion tuning.</summary>
    protected static EnhancedAnimationParameter Tuning =>
        EnhancedAnimationParameter.Instance ?? throw new InvalidOperationException("The motion tuning was used before it was installed.");

    /// <summary>Waits <paramref name="seconds"/> of game time, or not at all for none.</summary>
    protected static IEnumerator Delay(float seconds)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
    }

    private static Routine Run(Transform obj, IEnumerator body, string name)
    {
        // The routine belongs to the moved object, so it stops when the object is hidden or returned to its pool.
        var owner = obj.GameObject.Components.Count > 0 ? obj.GameObject.Components[0] : null;
        return EngineServices.Current.Routines.Start(body, owner, obj.GameObject.Name, name);
    }

    private static IEnumerator LinearMove(Transform t, Vector3 target, float duration)
    {
        var start = t.Position;
        var elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            t.Position = Vector3.Lerp(start, target, duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f));
            if (elapsed >= duration)
                break;
        }

        t.Position = target;
        if (t.GameObject.GetComponent<MultiObjectController>() is { } cell)
            cell.isMovingReplaced = true;
    }

    private static IEnumerator SpeedMove(Transform o, Vector3 start, Vector3 end, float speed)
    {
        o.Position = start;
        var k = Vector3.Distance(start, end) * speed;
        var pace = BoardStep.Pace();
        while (Vector3.Distance(o.Position, end) >= SpeedMoveSnapDistance)
        {
            if (pace.Next())
                yield return pace;
            o.Position = Vector3.Lerp(o.Position, end, Math.Clamp(BoardStep.Seconds * k, 0f, 1f));
        }

        o.Position = end;
    }

    private static IEnumerator GridMove(Transform o, Vector3 end, float duration)
    {
        yield return o.MoveTo(end, duration);
        if (o.GameObject.GetComponent<MultiObjectController>() is { } cell)
            cell.IsMoveUpCompleted = true;
    }

    private static IEnumerator Scale(Transform t, Vector3 scale, float duration, float delay)
    {
        yield return Delay(delay);
        yield return t.ScaleTo(scale, duration).SetEase(Ease.InQuad);
        if (t.GameObject.GetComponent<SphereObjectController>() is { } block)
            block.isScaleDone = true;
    }

    private IEnumerator GoalFlight(Transform obj, Vector3 start, Vector3 end, float duration, ItemType goal)
    {
        yield return FlyToGoal(obj, start, end, duration);
        GoalTargets.Current?.UpdateGoalHandlers(goal);
    }

    private IEnumerator GenerateAndReport(Transform obj, Vector3 start, Vector3 end, float delay)
    {
        yield return Generate(obj, start, end, delay);
        if (obj.GameObject.GetComponent<SphereObjectController>() is { } block)
            block.isScaleDone = true;
    }

    private IEnumerator JumpAndLand(Transform obj, Vector3 end, float duration, float delay, float jumpPower, bool isRemaining)
    {
        yield return JumpTo(obj, end, duration, delay, jumpPower, isRemaining);
        if (obj.GameObject.GetComponent<SphereObjectController>() is { } block)
            block.isMovingDone = true;
    }
}
