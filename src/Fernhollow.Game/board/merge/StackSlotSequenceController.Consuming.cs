using System.Collections;
using System.Globalization;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Board.Merge;

public sealed partial class StackSlotSequenceController
{
    private static readonly string?[] LeftoverTexts = new string?[GlobalVariables.MajorGameValue * 2];

    /// <summary>Sound of the leftover leaving for another group.</summary>
    public const string RemainingClip = "remainingClip";

    // The leftover is shared among at most this many cells when the landed cell has no free neighbour.
    private const int MaxFarReceivers = 6;

    /// <summary>
    /// Routine: collects every whole ten of <paramref name="objectStackUpController"/> toward the goals and then disposes
    /// of what is left (or throws the combo); a group under ten is only freed. The flag has no effect.
    /// </summary>
    public IEnumerator ConsumeStackedObjectTenByTen(ObjectStackUpController objectStackUpController, bool IsNeedToInvokeCheckCurrentMultiObjectControllerEvent) =>
        ConsumeStep.Rent(this, objectStackUpController, leftoverOnly: false);

    /// <summary>
    /// Routine: the leftover of <paramref name="objectStackUpController"/> goes to the largest free group of its colour
    /// elsewhere; failing that it is split among free neighbours (or up to six free cells) and recoloured to match them;
    /// failing that it stays.
    /// </summary>
    public IEnumerator CheckTheRemaining(ObjectStackUpController objectStackUpController) =>
        ConsumeStep.Rent(this, objectStackUpController, leftoverOnly: true);

    private IEnumerator SplitLeftover(ObjectStackUpController group, MultiObjectController? home, int k)
    {
        var receivers = Receivers(home);
        if (receivers.Count == 0)
        {
            KeepLeftover(group, home);
            yield break;
        }

        var shares = LeftoverShares(k, receivers.Count);
        var chosen = new List<(MultiObjectController Cell, int Share)>();
        for (var i = 0; i < receivers.Count; i++)
        {
            if (shares[i] > 0)
                chosen.Add((receivers[i], shares[i]));
        }

        foreach (var (cell, _) in chosen)
            cell.GetTopFromObjectStackUpControllerStack()!.IsBusy = true;
        yield return HighlightLeftover(group, k);
        BoardFeedback.PlaySound(RemainingClip);
        var jump = TurnTempo.Scale(SpeedManager.Instance?.JumpDuration ?? 0.3f);
        var tops = new List<ObjectStackUpController>(chosen.Count);
        foreach (var (cell, share) in chosen)
        {
            var top = cell.GetTopFromObjectStackUpControllerStack()!;
            tops.Add(top);
            var blocks = group.GetItemFromStack(share) ?? new Stack<BaseObjectController>();
            foreach (var block in blocks)
                block.SetItemType(top.ItemType);
            LiftRule.Apply(cell, share, blocksMoveOn: false);
            top.StartRoutine(top.InsertItems(blocks, jump, false, 0f, 0.5f, true), "ObjectStackUpController.InsertItems");
        }

        yield return UntilDone(() => tops.TrueForAll(t => t.IsInsertingItemsDone), "the leftover's receivers to take their blocks");
        RemoveGroupFromCell(group, home);
        yield return ConsumeReceivers(tops);
    }

    /// <summary>How a leftover of <paramref name="k"/> blocks is split among <paramref name="receivers"/> cells in order: the first k mod r get one more.</summary>
    public static int[] LeftoverShares(int k, int receivers)
    {
        var shares = new int[receivers];
        var q = k / receivers;
        var e = k % receivers;
        for (var i = 0; i < receivers; i++)
            shares[i] = q + (i < e ? 1 : 0);
        return shares;
    }

    // Starts the collection of every receiver brought to ten or more and waits until all of them have finished. Each call
    // waits for its own collections: a receiver's leftover may split again and start collections of its own, and those
    // must not make this call stop waiting early.
    private IEnumerator ConsumeReceivers(List<ObjectStackUpController> tops)
    {
        var collections = new List<Routine>();
        foreach (var top in tops)
        {
            if (top.stackedItems.Count >= GlobalVariables.MajorGameValue)
                collections.Add(StartRoutine(CountedCollection(top), "StackSlotSequenceController.ConsumeStackedObjectTenByTen"));
            else
                top.IsBusy = false;
        }

        yield return UntilDone(() => collections.TrueForAll(c => c.IsDone), "the collections started by a leftover split or a combo to finish");
    }

    private IEnumerator CountedCollection(ObjectStackUpController top)
    {
        totalConsumeCount++;
        yield return ConsumeStackedObjectTenByTen(top, false);
        totalConsumeCount--;
    }

    private IEnumerator HighlightLeftover(ObjectStackUpController group, int k)
    {
        var label = group.stackedItems.Count > 0 ? group.stackedItems.Peek() as SphereObjectController : null;
        label?.ShowLabel(LeftoverText(k));
        yield return AnimateObject(group.Transform, TurnTempo.Scale(SpeedManager.Instance?.RemainingFocusDuration ?? 1.5f));
        label?.HideLabel();
    }

    // PERF: a leftover is under ten blocks, so its few "+k" texts are made once and shared by every game.
    private static string LeftoverText(int k)
    {
        if (k < 0 || k >= LeftoverTexts.Length)
            return string.Create(CultureInfo.InvariantCulture, $"+{k}");

        // Simulation workers may fill a slot at the same time; both write the same text.
        return LeftoverTexts[k] ??= string.Create(CultureInfo.InvariantCulture, $"+{k}");
    }

    private static void KeepLeftover(ObjectStackUpController group, MultiObjectController? home)
    {
        group.IsBusy = false;
        if (home is not null && home.entityType != EntityType.Obstacle)
            home.ShowText(false);
    }

    private void RemoveGroupFromCell(ObjectStackUpController group, MultiObjectController? home)
    {
        if (home is not null && ReferenceEquals(home.GetTopFromObjectStackUpControllerStack(), group))
            home.RemoveTopbjectStackUpControllerStack();
        AddToInivisibleList(home);
        group.Transform.SetParent(null);
        group.Release();
    }

    // The cell (not the leftover's own, not an obstacle) whose free top group of the colour holds the most blocks; ties go to the first in row-major order.
    private MultiObjectController? LargestFreeGroupOfColour(ItemType colour, MultiObjectController? home)
    {
        MultiObjectController? best = null;
        var bestCount = -1;
        foreach (var cell in OtherFreeCells(home))
        {
            var top = cell.GetTopFromObjectStackUpControllerStack()!;
            if (top.ItemType == colour && top.stackedItems.Count > bestCount)
            {
                best = cell;
                bestCount = top.stackedItems.Count;
            }
        }

        return best;
    }

    private bool AnyOtherFreeTop(MultiObjectController? home) => OtherFreeCells(home).Count > 0;

    // The cells other than home whose top group is free, in row-major order. PERF: asked several times a turn; the
    // list is kept and filled anew, so it holds only until the next call.
    private List<MultiObjectController> OtherFreeCells(MultiObjectController? home)
    {
        otherFreeCells.Clear();
        if (grid is null)
            return otherFreeCells;
        grid.CollectElements(boardCells);
        foreach (var cell in boardCells)
        {
            if (ReferenceEquals(cell, home) || cell.entityType == EntityType.Obstacle)
                continue;
            if (cell.GetTopFromObjectStackUpControllerStack() is { IsBusy: false })
                otherFreeCells.Add(cell);
        }

        return otherFreeCells;
    }

    // The free neighbours of the leftover's cell in the neighbour order; with none, up to six free cells of the board in random order.
    private List<MultiObjectController> Receivers(MultiObjectController? home)
    {
        var receivers = new List<MultiObjectController>();
        if (grid is null || home is null)
            return receivers;
        for (var k = 0; k < MergeNeighbourOrder.Count; k++)
        {
            var r = home.rowIndex + MergeNeighbourOrder.Rows[k];
            var c = home.columnIndex + MergeNeighbourOrder.Columns[k];
            if (!IsValidCoordinate(r, c))
                continue;
            var cell = grid.GetElement<MultiObjectController>(r, c);
            if (cell is not null && cell.entityType != EntityType.Obstacle && cell.GetTopFromObjectStackUpControllerStack() is { IsBusy: false })
                receivers.Add(cell);
        }

        if (receivers.Count > 0)
            return receivers;
        var free = grid.GetNotBusyElements<MultiObjectController>(home.rowIndex, home.columnIndex);
        var n = Math.Min(free.Count, MaxFarReceivers);
        foreach (var index in DistinctDraws(n, n))
            receivers.Add(free[index]);
        return receivers;
    }

    // Draws random indices in [0, range) until count different ones have come up, in the order drawn.
    private static List<int> DistinctDraws(int count, int range)
    {
        var drawn = new List<int>(count);
        while (drawn.Count < count)
        {
            var index = Rng.Range(0, range);
            if (!drawn.Contains(index))
                drawn.Add(index);
        }

        return drawn;
    }
}
