using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    // A pointer floats this high over its row's landing cell.
    private const float PointerRaise = 0.16f;

    /// <summary>Creates <paramref name="count"/> row pointers, one per row, hidden.</summary>
    public void CreatePointers(int count)
    {
        foreach (var old in pointerList)
            old.Destroy();
        pointerList.Clear();
        for (var i = 0; i < count; i++)
        {
            var pointer = UtilsClass.CreateEnvironmentObject(pointerTemplate, pointerContainer.Transform, Vector3.Zero, Vector3.Zero, Vector3.One);
            pointer.SetActive(false);
            pointerList.Add(pointer);
        }
    }

    /// <summary>Puts each row's pointer over its landing cell and shows it.</summary>
    public void ShowPointers()
    {
        if (grid is not { } board)
            return;
        for (var r = 0; r < pointerList.Count && r < board.GetRowLength(); r++)
        {
            var pointer = pointerList[r];
            pointer.Transform.Position = board.GetWorldPosition(r, board.GetMinColumnIndex(r) - 1) + new Vector3(0f, PointerRaise, 0f);
            pointer.SetActive(true);
        }
    }

    /// <summary>Hides every row pointer.</summary>
    public void HidePointers()
    {
        foreach (var pointer in pointerList)
            pointer.SetActive(false);
    }
}
