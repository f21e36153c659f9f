using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// An obstacle standing on a board cell. Its <see cref="ObjectStackUpController.value"/> counts the lives left, its
/// stack holds the visual pieces; each kind redefines how it is built and what one hit does.
/// </summary>
public class ObstacleStackUpController : ObjectStackUpController, IObstacleStackUp
{
    /// <summary>Kind of the obstacle.</summary>
    public ObstaclesType obstaclesType { get; set; }

    /// <summary>Builds the obstacle's pieces with <paramref name="count"/> lives; the base obstacle has none and only waits a board step.</summary>
    public virtual IEnumerator InitalizeObstacleItem(int count, float speedUp)
    {
        yield return BoardStep.Wait();
    }

    /// <summary>One hit; the base obstacle ignores it.</summary>
    public virtual void ExecuteObstacleAction()
    {
    }

    /// <summary>
    /// Takes one life; when that was the last one the top piece is popped and returned, otherwise the obstacle itself.
    /// </summary>
    public virtual Component PopTopObject()
    {
        value--;
        if (value <= 0 && stackedItems.Count > 0)
            return stackedItems.Pop();
        return this;
    }

    /// <summary>Returns every piece still stacked to its pool, then the obstacle itself.</summary>
    public void ReturnToPool()
    {
        while (stackedItems.Count > 0)
        {
            var piece = stackedItems.Pop();
            piece.Transform.SetParent(null);
            piece.Release();
        }

        Transform.SetParent(null);
        Release();
    }

    /// <summary>Leaves the cell at once and returns to the pool after <paramref name="seconds"/>, so the closing effect can play.</summary>
    public void ReturnToPoolAfter(float seconds)
    {
        Transform.SetParent(null);
        StartRoutine(ReturnLater(seconds), "ObstacleStackUpController.ReturnToPoolAfter");
    }

    /// <summary>
    /// Builds an obstacle of one piece with <paramref name="count"/> lives: the piece, taken from <paramref name="pool"/>,
    /// rises half a block into place on the cell (staged with the other cells under the alternative animation). Returns
    /// the piece, or null (the obstacle standing invisible, with an error naming <paramref name="noun"/>) when none could be taken.
    /// </summary>
    protected IEnumerator BuildSinglePiece(ObstaclesType kind, int count, ObjectPoolingBaseObjectController pool, string noun, float speedUp, Vector3 pieceScale)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.BoxObstacleHeight, 0f);
        obstaclesType = kind;
        value = count;
        EmptyStack(0);
        var piece = pool.GetBaseObject();
        if (piece is null)
        {
            Log.Error($"No {noun} piece could be taken for the {noun} at {Transform.Position}; the {noun} stands invisible.");
            MarkCellBuilt();
            yield break;
        }

        piece.SetValue(1);
        piece.Transform.Position = Transform.Position;
        piece.Transform.SetParent(Transform);
        piece.Transform.LocalScale = pieceScale;
        var start = Transform.Position + new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        var end = start + new Vector3(0f, GlobalVariables.ObjectHeight * 0.5f, 0f);
        stackedItems.Push(piece);
        MarkCellBuilt();
        if (hasEnhancedAnimation)
            MovementManager.instance!.GenerateBlocks(piece.Transform, start, end, 0f);
        else
            yield return MovementManager.instance!.MoveObjectSpeed(piece.Transform, start, end, speedUp).Wait;
    }

    /// <summary>Marks the cell holding this obstacle as built, once the obstacle's first piece is in place.</summary>
    protected void MarkCellBuilt()
    {
        if (ParentCell is { } cell)
            cell.IsInitializeStackUpControllerDone = true;
    }

    /// <inheritdoc />
    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        obstaclesType = ObstaclesType.None;
    }

    private IEnumerator ReturnLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ReturnToPool();
    }
}
