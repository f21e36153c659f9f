namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// The fixed order in which merges visit the eight neighbours of a square, as (row, column) offsets:
/// (−1, −1), (−1, 0), (−1, +1), (0, −1), (0, +1), (+1, −1), (+1, 0), (+1, +1). Ties between equal paths go to the
/// one found first in this order, so it must never change.
/// </summary>
public static class MergeNeighbourOrder
{
    /// <summary>Row offsets, paired index by index with <see cref="Columns"/>.</summary>
    public static readonly int[] Rows = [-1, -1, -1, 0, 0, 1, 1, 1];

    /// <summary>Column offsets, paired index by index with <see cref="Rows"/>.</summary>
    public static readonly int[] Columns = [-1, 0, 1, -1, 1, -1, 0, 1];

    /// <summary>Number of offset pairs.</summary>
    public const int Count = 8;
}
