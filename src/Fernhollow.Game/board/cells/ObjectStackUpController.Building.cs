using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    // With the staged animation each block appears this much later than the one below it.
    private const float GenerationStagger = 0.03f;

    /// <summary>Builds the group's <paramref name="prevCount"/> blocks of <paramref name="itemType"/>, rising one by one.</summary>
    public virtual IEnumerator InitalizeStackedItems(int prevCount, ItemType itemType, float speedUp, bool isGroundLevel, bool isFirstInitialized)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        value = prevCount;
        ItemType = itemType;
        stackedItems = new Stack<BaseObjectController>(prevCount);
        var staged = hasEnhancedAnimation && isFirstInitialized;
        var pool = ObjectPoolingManager.Instance!.StandardBaseObjectControllerPool;
        SphereObjectController? last = null;

        // The top block's resting point; tracked rather than read back so a block still on its way does not skew the next one.
        var top = Transform.Position;
        for (var i = 0; i < prevCount; i++)
        {
            var block = pool.GetBaseObject();
            if (block is null)
                yield break;
            block.SetItemType(itemType);
            block.SetValue(prevCount);
            block.Transform.Position = Transform.Position;
            block.Transform.SetParent(Transform);
            var start = stackedItems.Count > 0 ? top : Transform.Position + stackedUpVector;
            var end = isGroundLevel && i == 0 ? start + new Vector3(0f, GlobalVariables.ObjectHeight / 2f, 0f) : start + stackedUpVector;
            top = end;
            stackedItems.Push(block);
            if (staged)
            {
                last = block as SphereObjectController;
                if (last is not null)
                    last.isScaleDone = false;
                MovementManager.instance!.GenerateBlocks(block.Transform, start, end, GenerationStagger * i);
            }
            else
            {
                yield return MovementManager.instance!.MoveObjectSpeed(block.Transform, start, end, speedUp).Wait;
            }
        }

        if (last is not null)
            yield return Wait.Until(last.ScaleDone, "the last block of a new group to appear");
    }
}
