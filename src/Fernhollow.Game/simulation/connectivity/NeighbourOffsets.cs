namespace Fernhollow.Game.Simulation.Connectivity;

/// <summary>The eight neighbour offsets shared by the matrix searches: the four sides first, then the four corners.</summary>
internal static class NeighbourOffsets
{
    /// <summary>Row offsets, paired index by index with <see cref="Columns"/>.</summary>
    public static readonly int[] Rows = [-1, 0, 1, 0, -1, -1, 1, 1];

    /// <summary>Column offsets, paired index by index with <see cref="Rows"/>.</summary>
    public static readonly int[] Columns = [0, -1, 0, 1, -1, 1, -1, 1];

    /// <summary>Number of offset pairs.</summary>
    public const int Count = 8;
}
