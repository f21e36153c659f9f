namespace Fernhollow.Game.Data.Parameters;

/// <summary>
/// Block counts of generated groups, each drawn from a minimum (inclusive) to a maximum (exclusive);
/// the critical pairs apply when 4 or fewer moves are left.
/// </summary>
public sealed class GridParameters
{
    /// <summary>Smallest block count of a generated board group.</summary>
    public int grid_stackCount_Min;

    /// <summary>Upper bound (exclusive) of a generated board group.</summary>
    public int grid_stackCount_Max;

    /// <summary>Smallest block count of a generated board group when few moves are left.</summary>
    public int grid_stackCount_Min_Critical;

    /// <summary>Upper bound (exclusive) of a generated board group when few moves are left.</summary>
    public int grid_stackCount_Max_Critical;

    /// <summary>Smallest block count of a generated center-stack group.</summary>
    public int center_stackCount_Min;

    /// <summary>Upper bound (exclusive) of a generated center-stack group.</summary>
    public int center_stackCount_Max;

    /// <summary>Smallest block count of a generated center-stack group when few moves are left.</summary>
    public int center_stackCount_Min_Critical;

    /// <summary>Upper bound (exclusive) of a generated center-stack group when few moves are left.</summary>
    public int center_stackCount_Max_Critical;
}
