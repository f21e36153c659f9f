using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Merge;

public sealed partial class StackSlotSequenceController
{
    private readonly List<MultiObjectController> comboCandidates = new();

    /// <summary>Sound of a combo throwing its blocks.</summary>
    public const string ComboClip = "comboClip";

    /// <summary>
    /// Routine: after the tens of a path that gathered 30 or more blocks, the leftover is topped up to the combo's share and
    /// thrown one block at a time onto randomly chosen free cells, recoloured to each target; targets brought to ten are
    /// collected in turn. With no free cell the group keeps its leftover.
    /// </summary>
    public IEnumerator ExecuteCombo(ObjectStackUpController objectStackUpController)
    {
        var group = objectStackUpController;
        var home = group.ParentCell;
        isReachedTheComboRemaining = false;
        var candidates = ComboCandidates(home);
        if (itemscount < comboTriggerCountLevel || candidates.Count == 0)
        {
            KeepLeftover(group, home);
            yield break;
        }

        var rank = itemscount / GlobalVariables.MajorGameValue;
        CanvasController.instance?.ShowRankText(rank);
        var chosen = new List<MultiObjectController>();
        foreach (var index in DistinctDraws(Math.Min(candidates.Count, rank + 2), candidates.Count))
            chosen.Add(candidates[index]);
        foreach (var cell in chosen)
            cell.GetTopFromObjectStackUpControllerStack()!.IsBusy = true;

        var share = ComboShare(rank);
        group.value = 0;
        TopUp(group, share);
        var fixedAnimation = BoardSettings.HasFixedAnimation;
        if (fixedAnimation)
            VFXController.instance?.ShowGlowRainbow(group.Transform.Position + new Vector3(0f, 2f, 0f));
        yield return AnimateObject(group.Transform, TurnTempo.Scale(SpeedManager.Instance?.RemainingFocusDuration ?? 1.5f));
        BoardFeedback.PlaySound(ComboClip);

        var tops = new List<ObjectStackUpController>(chosen.Count);
        foreach (var cell in chosen)
            tops.Add(cell.GetTopFromObjectStackUpControllerStack()!);
        var i = 0;
        var pause = new TimedWait();
        while (group.stackedItems.Count > 0)
        {
            var target = chosen[i];
            var top = tops[i];
            var blocks = group.GetItemFromStack(Math.Min(extraObjectCountAtCombo, group.stackedItems.Count)) ?? new Stack<BaseObjectController>();
            foreach (var block in blocks)
                block.SetItemType(top.ItemType);
            LiftRule.Apply(target, blocks.Count, blocksMoveOn: false);
            top.IsBusy = true;
            top.StartRoutine(top.InsertItems(blocks, TurnTempo.Scale(0.25f), false, 0f, 3f, false), "ObjectStackUpController.InsertItems");
            yield return pause.For(TurnTempo.Scale(0.05f));
            i = (i + 1) % chosen.Count;
        }

        yield return UntilDone(() => tops.TrueForAll(t => t.IsInsertingItemsDone), "the combo's targets to take their blocks");
        if (fixedAnimation)
            VFXController.instance?.StopGlowRainbow();
        group.ClearStack();
        group.stackedItems.Clear();
        yield return ConsumeReceivers(tops);
        RemoveGroupFromCell(group, home);
        itemscount = 0;
    }

    /// <summary>Blocks a combo of <paramref name="rank"/> throws: 5 at rank 3 and 3 more per rank above, with the default tuning.</summary>
    public static int ComboShare(int rank)
    {
        var manager = GameManager.instance;
        var baseShare = manager?.SharingCountAfterCombo ?? 5;
        var step = manager?.SharingStepCountBetweenComboLevels ?? 3;
        return baseShare + step * (rank - 3);
    }

    /// <summary>
    /// Routine: the highlight of a leftover — up by 2, swell to 1.5 and back — taking half of <paramref name="duration"/>
    /// minus a twelfth; the object stays raised.
    /// </summary>
    public IEnumerator AnimateObject(Transform obj, float duration)
    {
        yield return Highlight(obj, duration);
    }

    // Starts the highlight of AnimateObject and returns the wait for its last tween.
    private static WaitInstruction Highlight(Transform obj, float duration)
    {
        // PERF: one after the other by their delays, on recycled tweens, instead of a sequence of three new ones.
        var raised = obj.Position + new Vector3(0f, 2f, 0f);
        var rise = duration / 6f;
        var swell = duration / 6f;
        RecycledTweens.MoveTo(obj, raised, rise, Ease.OutQuad);
        RecycledTweens.ScaleTo(obj, new Vector3(1.5f), swell, Ease.OutQuad, delay: rise);
        return RecycledTweens.ScaleTo(obj, Vector3.One, duration / 12f, Ease.InQuad, delay: rise + swell).Wait;
    }

    /// <summary>Routine: shakes the cell that found no partner, with the authored shake settings.</summary>
    public IEnumerator PlayShakeAnimation(MultiObjectController multiObjectController)
    {
        var settings = EnhancedAnimationParameter.Instance;
        if (settings is null)
            yield break;
        yield return multiObjectController.Transform.ShakePosition(
            settings.Shakeduration, settings.ShakeStrength, settings.ShakeVibrato, settings.ShakeRandomness, settings.ShakeSnapping, settings.ShakeFadeOut);
    }

    // PERF: the candidates are drawn from at once, before the combo's first wait, so one kept list serves every combo.
    private List<MultiObjectController> ComboCandidates(MultiObjectController? home)
    {
        var candidates = comboCandidates;
        candidates.Clear();
        foreach (var cell in OtherFreeCells(home))
        {
            if (cell.entityType is EntityType.Standard or EntityType.Lift)
                candidates.Add(cell);
        }

        return candidates;
    }

    // Adds blocks of the group's colour until it holds share; a group already holding that many keeps them all.
    private static void TopUp(ObjectStackUpController group, int share)
    {
        var pool = ObjectPoolingManager.Instance?.StandardBaseObjectControllerPool;
        while (group.stackedItems.Count < share && pool?.GetBaseObject() is { } block)
        {
            block.SetItemType(group.ItemType);
            (block as SphereObjectController)?.HideLabel();
            block.Transform.Position = group.stackedItems.Count > 0 ? group.stackedItems.Peek().Transform.Position : group.Transform.Position;
            block.Transform.SetParent(group.Transform);
            group.stackedItems.Push(block);
        }
    }
}
