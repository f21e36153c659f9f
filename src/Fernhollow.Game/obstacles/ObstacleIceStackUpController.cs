using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>A block of ice over a coloured pile: it cracks at each hit and, after its last life, gives the pile back to play.</summary>
public sealed class ObstacleIceStackUpController : ObstacleStackUpController
{
    // The column is stretched by this much per block of the pile it covers.
    private const float StretchPerBlock = 0.8f;

    // The broken ice lingers this long, shattering, before it is put away.
    private const float BreakSeconds = 0.5f;

    /// <summary>Builds the one ice piece and stretches it over the cell's whole pile.</summary>
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.BoxObstacleHeight, 0f);
        obstaclesType = ObstaclesType.Ice;
        value = count;
        EmptyStack(0);
        var piece = ObjectPoolingManager.Instance!.ObstacleIceBaseObjectControllerPool.GetBaseObject();
        if (piece is not IceObjectController ice)
        {
            Log.Error($"No ice piece could be taken for the ice at {Transform.Position}; the ice stands invisible.");
            piece?.Release();
            MarkCellBuilt();
            yield break;
        }

        ice.SetValue(1);
        ice.Transform.Position = Transform.Position;
        ice.Transform.SetParent(Transform);
        var start = Transform.Position + new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        stackedItems.Push(ice);
        var blocks = PileBlockCount(ParentCell);
        if (hasEnhancedAnimation)
            ice.iceHandler.SetMaterial(0f);
        ice.scaler.LocalScale = ice.scaler.LocalScale with { Y = ice.scaler.LocalScale.Y * blocks * StretchPerBlock };
        ice.FitToScaler();
        MarkCellBuilt();
        yield return MovementManager.instance!.MoveObjectSpeed(ice.Transform, start, start, speedUp).Wait;
        if (hasEnhancedAnimation)
            ice.iceHandler.StartMaterialAnimation();
    }

    /// <summary>Cracks the ice; the last hit frees the pile underneath at once.</summary>
    public override void ExecuteObstacleAction()
    {
        if (value <= 0)
            return;
        if (stackedItems.Count > 0 && stackedItems.Peek() is IceObjectController ice)
            ice.CrackIce();
        value--;
        BoardFeedback.PlaySound(ObstacleSounds.IceClip);
        if (value > 0)
            return;
        var cell = ParentCell;
        ReturnToPoolAfter(BreakSeconds);
        ObstacleCells.UncoverPile(cell);
    }

    private static int PileBlockCount(MultiObjectController? cell)
    {
        var blocks = 0;
        if (cell is null)
            return blocks;
        foreach (var group in cell.ObjectStackUpControllerStack)
            blocks += group.value;
        return blocks;
    }
}
