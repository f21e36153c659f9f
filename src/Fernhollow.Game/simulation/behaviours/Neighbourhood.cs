namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>The neighbour offsets (row, column) the strategies try, each in its fixed order; ties go to the first found.</summary>
public sealed class Neighbourhood
{
    /// <summary>(−1,−1), (−1,0), (−1,+1), (0,−1), (0,+1), (+1,−1), (+1,0), (+1,+1).</summary>
    public static readonly Neighbourhood Eight = new([-1, -1, -1, 0, 0, 1, 1, 1], [-1, 0, 1, -1, 1, -1, 0, 1]);

    /// <summary>The rows on both sides only: (−1,−1), (−1,0), (−1,+1), (+1,−1), (+1,0), (+1,+1).</summary>
    public static readonly Neighbourhood SixSides = new([-1, -1, -1, 1, 1, 1], [-1, 0, 1, -1, 0, 1]);

    /// <summary>(+1,0), (−1,0), (0,+1), (0,−1).</summary>
    public static readonly Neighbourhood Four = new([1, -1, 0, 0], [0, 0, 1, -1]);

    private Neighbourhood(int[] rowOffsets, int[] colOffsets)
    {
        this.rowOffsets = rowOffsets;
        this.colOffsets = colOffsets;
    }

    /// <summary>Row offsets, paired index by index with <see cref="colOffsets"/>.</summary>
    public readonly int[] rowOffsets;

    /// <summary>Column offsets.</summary>
    public readonly int[] colOffsets;

    /// <summary>Number of offsets.</summary>
    public int Count => rowOffsets.Length;
}
