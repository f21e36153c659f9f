using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The block swapper's choice of colour and reference count, read from the board's front: the smallest front group of
/// the open goal with the most remaining, else a goal-coloured group beside a landing square, else the smallest front
/// group below 9; on a later use in the level, a random front colour other than the last one.
/// </summary>
public sealed class SwapColourSearch
{
    private readonly IBoardView board;
    private readonly IReadOnlyList<GoalEntry> goals;

    /// <summary>Creates a search over <paramref name="board"/> and <paramref name="goals"/>, starting from the colour chosen last.</summary>
    public SwapColourSearch(IBoardView board, IReadOnlyList<GoalEntry> goals, ItemType current)
    {
        this.board = board;
        this.goals = goals;
        newItemType = current;
    }

    /// <summary>The colour chosen (it keeps its value when no search finds one).</summary>
    public ItemType newItemType { get; private set; }

    /// <summary>The first use's search (<see cref="EssentialColourSearch"/>); the colour stays as it was when nothing qualifies. Returns the reference count.</summary>
    public int EssentialSearch()
    {
        var search = new EssentialColourSearch(board, goals);
        var reference = search.Search();
        if (search.newItemType != ItemType.NotDefined)
            newItemType = search.newItemType;
        return reference;
    }

    /// <summary>A later use: a random front group whose colour is not <paramref name="itemType"/>; with none, that colour again and 1.</summary>
    public int SetItemTypeAtFirstLineRandomly(ItemType itemType, IRandomSource random)
    {
        var fronts = new List<TopGroup>();
        for (var row = 0; row < board.RowCount; row++)
        {
            if (board.GetFrontTopGroup(row) is { Value: > 0 } top && top.ItemType != itemType)
                fronts.Add(top);
        }

        if (fronts.Count == 0)
        {
            newItemType = itemType;
            return 1;
        }

        var chosen = fronts[random.Range(0, fronts.Count)];
        newItemType = chosen.ItemType;
        return chosen.Value;
    }

    /// <summary>
    /// Makes sure the colour can be used: when no movable pile's top group shows it, the smallest front group gives
    /// the colour instead (else the first coloured pile in row order). Returns the reference count to use; false when
    /// the board has no coloured pile at all.
    /// </summary>
    public bool EnsureUsable(ref int reference)
    {
        TopGroup? smallestFront = null;
        TopGroup? first = null;
        var shown = false;
        for (var row = 0; row < board.RowCount; row++)
        {
            for (var col = 0; col < board.ColumnCount; col++)
            {
                if (board.GetEntityType(row, col) is not (EntityType.Standard or EntityType.Lift) || board.GetTopGroup(row, col) is not { Value: > 0 } top)
                    continue;
                first ??= top;
                shown |= top.ItemType == newItemType;
            }

            if (board.GetFrontTopGroup(row) is { Value: > 0 } front && board.GetEntityType(row, board.GetMinColumnIndex(row)) is EntityType.Standard or EntityType.Lift
                && (smallestFront is null || front.Value < smallestFront.Value.Value))
                smallestFront = front;
        }

        if (shown)
            return true;
        if ((smallestFront ?? first) is not { } fallback)
            return false;
        newItemType = fallback.ItemType;
        reference = fallback.Value;
        return true;
    }
}
