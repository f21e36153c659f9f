using System.Collections;
using Fernhollow.Engine.Audio;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Merge;

public sealed partial class StackSlotSequenceController
{
    /// <summary>Sound of a jump along the merge path.</summary>
    public const string JumpClip = "jumpClip";

    /// <summary>Routine: jumps all blocks of the path, group by group, into its last group, then collects that group.</summary>
    public IEnumerator StartJumpingAndMoving(List<ObjectStackUpController> objectStackUpControllers)
    {
        var path = objectStackUpControllers;
        var n = path.Count;
        foreach (var group in path)
            group.IsBusy = true;
        isReachedTheComboRemaining = false;

        var speeds = SpeedManager.Instance;
        var jumpDuration = speeds?.JumpDuration ?? 0.3f;
        var duration = n <= 5 ? jumpDuration : jumpDuration / 1.3f;
        var total = 0;
        foreach (var group in path)
            total += group.value;
        var canvas = CanvasController.instance;
        var meterRunning = canvas?.HasMerge() ?? false;
        var last = path[n - 1];
        var faster = GameManager.instance?.hasFasterAnimation ?? false;

        for (var m = 0; m < n - 1; m++)
        {
            var from = path[m];
            var to = path[m + 1];
            var blocks = from.GetItems(false);
            itemscount = blocks.Count + last.value;
            if (!meterRunning)
                canvas?.SetMergeCount(blocks.Count + to.value, 100);
            if (itemscount >= comboTriggerCountLevel)
                isReachedTheComboRemaining = true;
            LiftRule.Apply(to.ParentCell, blocks.Count, blocksMoveOn: m + 1 < n - 1);
            BoardFeedback.PlayJumpSound(JumpClip);
            BoardFeedback.Haptic(HapticPattern.LightImpact);
            // A turn that has run long takes the faster insertion from its next jump on, at its hurried pace.
            if (faster || TurnTempo.IsHurrying)
                yield return to.InsertItems(blocks, TurnTempo.Scale(jumpDuration));
            else
                yield return to.InsertItems(blocks, duration, false, 0f, 0.5f, false);

            var source = from.ParentCell;
            if (source is not null)
            {
                source.RemoveTopbjectStackUpControllerStack();
                AddToInivisibleList(source);
                source.ShowText(false);
            }

            from.Transform.SetParent(null);
            from.Release();
            if (total >= GlobalVariables.MajorGameValue && source is not null)
                GridManager.instance?.InteractObstacles(source.rowIndex, source.columnIndex);
            if (m == 0)
                OneJumpRaisedEvent?.Invoke(guid);
        }

        yield return ConsumeStackedObjectTenByTen(last, false);
    }
}
