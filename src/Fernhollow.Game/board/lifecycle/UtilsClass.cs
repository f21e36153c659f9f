using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Motion;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>The factory of board objects: cells from the cell pool and copies of environment templates.</summary>
public static class UtilsClass
{
    /// <summary>Name of the center stack while it waits to be thrown.</summary>
    public const string CenterObjectName = "CurrentMultiObject";

    // A cell that pops in grows to its size over this long.
    private const float ScaleInDuration = 0.3f;

    /// <summary>
    /// A cell from the cell pool under <paramref name="parent"/> at <paramref name="localPosition"/>, indexed
    /// (<paramref name="rowIndex"/>, <paramref name="columnIndex"/>) with no previous column of its own; it grows from 0 with
    /// <paramref name="hasScaleAnim"/>, else takes <paramref name="localScale"/> at once.
    /// </summary>
    public static MultiObjectController CreateGridObject(Transform parent, int rowIndex, int columnIndex, Vector3 localPosition, Vector3 localScale, bool hasScaleAnim)
    {
        var pool = ObjectPoolingManager.Instance?.MultiOjectControllerPool
            ?? throw new InvalidOperationException("Cells are made from the cell pool, and the scene has no pools.");
        var cell = pool.GetMultiObjectController()
            ?? throw new InvalidOperationException("The cell pool handed out no cell.");
        cell.Transform.SetParent(parent, keepWorldPosition: false);
        cell.Transform.LocalPosition = localPosition;
        cell.RowIndex = rowIndex;
        cell.ColumnIndex = columnIndex;
        cell.PreviousColumnIndex = columnIndex;
        cell.GameObject.Name = rowIndex == -1 && columnIndex == -1
            ? CenterObjectName
            : CellNames.For(rowIndex, columnIndex);
        if (hasScaleAnim)
        {
            cell.Transform.LocalScale = Vector3.Zero;
            RecycledTweens.ScaleTo(cell.Transform, localScale, ScaleInDuration, EngineServices.Current.Tweens.DefaultEase);
        }
        else
        {
            cell.Transform.LocalScale = localScale;
        }

        return cell;
    }

    /// <summary>A new copy of <paramref name="template"/> under <paramref name="parent"/>, placed, turned by <paramref name="angle"/> (degrees) and scaled.</summary>
    public static GameObject CreateEnvironmentObject(Func<Transform, GameObject> template, Transform parent, Vector3 localPosition, Vector3 angle, Vector3 localScale)
    {
        var copy = template(parent);
        copy.Transform.LocalPosition = localPosition;
        copy.Transform.LocalEulerAngles = angle;
        copy.Transform.LocalScale = localScale;
        return copy;
    }
}
