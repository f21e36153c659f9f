using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// The one motion service every moving board object goes through, so a tuning switch changes the look of all motions at once.
/// Each operation starts a timed routine at once and returns it: yield it to wait, or ignore it to let it run.
/// The routine belongs to the moved object, so it stops when that object returns to its pool.
/// </summary>
public interface IObjectMovement
{
    /// <summary>Linear move to <paramref name="targetPosition"/> over <paramref name="duration"/>; a cell gets <c>isMovingReplaced</c> at the end.</summary>
    Routine MoveObject(Transform objectTransform, Vector3 targetPosition, float duration);

    /// <summary>Puts the object at <paramref name="startPoint"/> and eases it toward <paramref name="endPoint"/>, faster over longer distances.</summary>
    Routine MoveObjectSpeed(Transform obj, Vector3 startPoint, Vector3 endPoint, float Speed);

    /// <summary>A block's jump onto a pile; sets the block's <c>isMovingDone</c> when it lands.</summary>
    Routine Jump(Transform obj, Vector3 endPoint, float duration, float delay, float jumpPower, bool isRemaining);

    /// <summary>Tweened move inside the board (the shuffler); a cell gets <c>IsMoveUpCompleted</c> at the end.</summary>
    Routine MoveObjectInTheGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration);

    /// <summary>Flight of a collected piece to its goal display, counted on the display when it lands.</summary>
    Routine MoveObjectToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration, ItemType itemType, bool hasRainbow);

    /// <summary>Flight of a thrown center stack onto its landing cell.</summary>
    Routine MoveObjectToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration);

    /// <summary>Waits <paramref name="delay"/>, then scales to <paramref name="targetScale"/>; a block gets <c>isScaleDone</c> at the end.</summary>
    Routine ScaleObjectTween(Transform objectTransform, Vector3 targetScale, float duration, float delay);

    /// <summary>Staged appearance of a block of a new pile; sets the block's <c>isScaleDone</c> at the end.</summary>
    Routine GenerateBlocks(Transform obj, Vector3 startPoint, Vector3 endPoint, float delay);
}
