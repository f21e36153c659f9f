using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// Where the shuffler puts every cell: obstacles and holes stay; up to <c>clusterLimit</c> cells whose top colour is
/// the target line up along one row from column 1; every other movable cell is scattered over the remaining squares
/// of columns 1 and beyond. Column 0 is never a target.
/// </summary>
public static class ShufflePlan
{
    /// <summary>A cell as the plan sees it: where it is, its kind and its top colour (null when its pile is empty).</summary>
    /// <typeparam name="TCell">The cell type.</typeparam>
    /// <param name="Cell">The cell.</param>
    /// <param name="Row">Its row.</param>
    /// <param name="Column">Its column.</param>
    /// <param name="Kind">Its kind.</param>
    /// <param name="TopColour">Its top group's colour, or null.</param>
    public readonly record struct Entry<TCell>(TCell Cell, int Row, int Column, EntityType Kind, ItemType? TopColour);

    /// <summary>
    /// The colour to line up: the largest open colour goal, unless the center stack's top colour shows on the board,
    /// or else the first such goal whose colour shows on the board; <see cref="ItemType.Box"/> (no cell's colour) when
    /// no goal wants a colour.
    /// </summary>
    public static ItemType TargetColour(IReadOnlyList<GoalEntry> goals, ItemType? centerTop, IReadOnlyCollection<ItemType> boardTopColours)
    {
        var candidates = goals
            .Where(g => !g.IsCompleted && !g.IsObstacleGoalType && !g.IsLiftGoalType && g.ItemType != ItemType.Rainbow)
            .Select((g, i) => (g, i))
            .OrderByDescending(x => x.g.CurrentValue)
            .ThenBy(x => x.i)
            .Select(x => x.g.ItemType)
            .ToList();
        var target = candidates.Count > 0 ? candidates[0] : ItemType.Box;
        if (centerTop is { } center && boardTopColours.Contains(center))
            return center;
        foreach (var colour in candidates)
        {
            if (boardTopColours.Contains(colour))
                return colour;
        }

        return target;
    }

    /// <summary>
    /// The new square of every cell, in the order they are to be placed (fixed, lined-up, scattered); null when the board
    /// has no free square in column 1 or fewer free squares than movable cells, so no cell could keep a square of its own.
    /// </summary>
    public static List<(TCell Cell, int Row, int Column)>? Make<TCell>(IReadOnlyList<Entry<TCell>> cells, int rows, int columns, ItemType target, int clusterLimit, IRandomSource random)
    {
        var placed = new List<(TCell Cell, int Row, int Column)>(cells.Count);
        var taken = new HashSet<(int, int)>();
        foreach (var e in cells)
        {
            if (e.Kind is EntityType.Empty or EntityType.Obstacle)
            {
                placed.Add((e.Cell, e.Row, e.Column));
                taken.Add((e.Row, e.Column));
            }
        }

        var cluster = new List<TCell>();
        var rest = new List<TCell>();
        foreach (var e in cells)
        {
            if (e.Kind is EntityType.Empty or EntityType.Obstacle)
                continue;
            if (e.Kind is EntityType.Standard or EntityType.Lift && e.TopColour == target && cluster.Count < clusterLimit)
                cluster.Add(e.Cell);
            else
                rest.Add(e.Cell);
        }

        var free = new List<(int Row, int Column)>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 1; c < columns; c++)
            {
                if (!taken.Contains((r, c)))
                    free.Add((r, c));
            }
        }

        var frontFree = free.FindAll(p => p.Column == 1);
        if (frontFree.Count == 0 || free.Count < cluster.Count + rest.Count)
            return null;

        var pick = frontFree.Count == 1 ? 0 : random.Range(0, frontFree.Count - 1);
        var k = free.IndexOf(frontFree[pick]);
        foreach (var cell in cluster)
        {
            if (k >= free.Count)
                k = 0;
            placed.Add((cell, free[k].Row, free[k].Column));
            free.RemoveAt(k);
        }

        var keys = free.Select(_ => random.Range(0, int.MaxValue)).ToList();
        var scattered = free.Select((p, i) => (p, key: keys[i])).OrderBy(x => x.key).Select(x => x.p).ToList();
        for (var i = 0; i < rest.Count; i++)
            placed.Add((rest[i], scattered[i].Row, scattered[i].Column));
        return placed;
    }
}
