using System.Collections;
using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The motions both motion handlers share; the handlers differ in goal flights, center-stack flights, block generation and jumps.</summary>
/// <remarks>PERF: every motion runs as a reusable routine step (<see cref="TweenMotion"/>, <see cref="SpeedMoveStep"/>,
/// <see cref="LinearMoveStep"/>) on a reused routine record and, where it can, a recycled tween, as hundreds start every turn.</remarks>
public abstract class ObjectMovementBase : IObjectMovement
{
    /// <inheritdoc />
    public Routine MoveObject(Transform objectTransform, Vector3 targetPosition, float duration) =>
        Run(objectTransform, LinearMoveStep.Rent(objectTransform, targetPosition, duration), nameof(MoveObject));

    /// <inheritdoc />
    public Routine MoveObjectSpeed(Transform obj, Vector3 startPoint, Vector3 endPoint, float Speed) =>
        Run(obj, SpeedMoveStep.Rent(obj, startPoint, endPoint, Speed), nameof(MoveObjectSpeed));

    /// <inheritdoc />
    public Routine MoveObjectInTheGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration) =>
        Run(obj, TweenMotion.Rent(this, MotionKind.InTheGrid, obj, startPoint, endPoint, duration), nameof(MoveObjectInTheGrid));

    /// <inheritdoc />
    public Routine ScaleObjectTween(Transform objectTransform, Vector3 targetScale, float duration, float delay) =>
        Run(objectTransform, TweenMotion.Rent(this, MotionKind.Scale, objectTransform, default, targetScale, duration, delay), nameof(ScaleObjectTween));

    /// <inheritdoc />
    public Routine MoveObjectToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration, ItemType itemType, bool hasRainbow) =>
        Run(obj, TweenMotion.Rent(this, MotionKind.ToGoal, obj, startPoint, endPoint, duration, goal: hasRainbow ? ItemType.Rainbow : itemType), nameof(MoveObjectToGoal));

    /// <inheritdoc />
    public Routine MoveObjectToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration) =>
        Run(obj, TweenMotion.Rent(this, MotionKind.ToGrid, obj, startPoint, endPoint, duration), nameof(MoveObjectToGrid));

    /// <inheritdoc />
    public Routine Jump(Transform obj, Vector3 endPoint, float duration, float delay, float jumpPower, bool isRemaining) =>
        Run(obj, TweenMotion.Rent(this, MotionKind.Jump, obj, default, endPoint, duration, delay, jumpPower, isRemaining), nameof(Jump));

    /// <inheritdoc />
    public Routine GenerateBlocks(Transform obj, Vector3 startPoint, Vector3 endPoint, float delay) =>
        Run(obj, TweenMotion.Rent(this, MotionKind.Generate, obj, startPoint, endPoint, 0f, delay), nameof(GenerateBlocks));

    /// <summary>The flight itself, before the goal display counts the arrival.</summary>
    protected abstract TweenHandle FlyToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration);

    /// <summary>The center stack's flight onto its landing cell.</summary>
    protected abstract TweenHandle FlyToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration);

    /// <summary>Sets a new block up before its appearance's delay; nothing by default.</summary>
    protected virtual void PrepareGeneration(Transform obj, Vector3 startPoint, Vector3 endPoint)
    {
    }

    /// <summary>The block's appearance once its delay is over, before it reports <c>isScaleDone</c>.</summary>
    protected abstract TweenHandle Generate(Transform obj, Vector3 startPoint, Vector3 endPoint);

    /// <summary>The block's jump once its delay is over, before it reports <c>isMovingDone</c>.</summary>
    protected abstract TweenHandle JumpTo(Transform obj, Vector3 endPoint, float duration, float jumpPower, bool isRemaining);

    /// <summary>The current authored motion tuning.</summary>
    protected static EnhancedAnimationParameter Tuning =>
        EnhancedAnimationParameter.Instance ?? throw new InvalidOperationException("The motion tuning was used before it was installed.");

    /// <summary>Sets the object of <paramref name="motion"/> up before its delay.</summary>
    internal void Prepare(TweenMotion motion)
    {
        if (motion.Kind == MotionKind.Generate)
            PrepareGeneration(motion.Object, motion.StartPoint, motion.EndPoint);
    }

    /// <summary>Starts the tween of <paramref name="motion"/>, once its delay is over.</summary>
    internal TweenHandle Animate(TweenMotion motion)
    {
        var obj = motion.Object;
        return motion.Kind switch
        {
            MotionKind.InTheGrid => RecycledTweens.MoveTo(obj, motion.EndPoint, motion.Duration, EngineServices.Current.Tweens.DefaultEase),
            MotionKind.Scale => RecycledTweens.ScaleTo(obj, motion.EndPoint, motion.Duration, Ease.InQuad),
            MotionKind.ToGoal => FlyToGoal(obj, motion.StartPoint, motion.EndPoint, motion.Duration),
            MotionKind.ToGrid => FlyToGrid(obj, motion.StartPoint, motion.EndPoint, motion.Duration),
            MotionKind.Jump => JumpTo(obj, motion.EndPoint, motion.Duration, motion.JumpPower, motion.IsRemaining),
            _ => Generate(obj, motion.StartPoint, motion.EndPoint),
        };
    }

    /// <summary>Reports the end of <paramref name="motion"/> to what waits for it.</summary>
    internal void Report(TweenMotion motion)
    {
        var gameObject = motion.Object.GameObject;
        switch (motion.Kind)
        {
            case MotionKind.InTheGrid:
                if (gameObject.GetComponent<MultiObjectController>() is { } cell)
                    cell.IsMoveUpCompleted = true;
                break;
            case MotionKind.ToGoal:
                GoalTargets.Current?.UpdateGoalHandlers(motion.Goal);
                break;
            case MotionKind.Jump:
                if (gameObject.GetComponent<SphereObjectController>() is { } landed)
                    landed.isMovingDone = true;
                break;
            case MotionKind.Scale or MotionKind.Generate:
                if (gameObject.GetComponent<SphereObjectController>() is { } block)
                    block.isScaleDone = true;
                break;
        }
    }

    private static Routine Run(Transform obj, IEnumerator body, string name)
    {
        // The routine belongs to the moved object, so it stops when the object is hidden or returned to its pool.
        var owner = obj.GameObject.Components.Length > 0 ? obj.GameObject.Components[0] : null;
        return EngineServices.Current.Routines.Start(body, owner, obj.GameObject.Name, name);
    }
}
