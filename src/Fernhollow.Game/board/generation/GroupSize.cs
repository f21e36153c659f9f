using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The block count of one generated group, drawn from the board or center pair (maximum exclusive).</summary>
public static class GroupSize
{
    /// <summary>
    /// Draws from the normal pair; with 4 or fewer moves left the result comes from a second draw on the critical pair
    /// (the first draw is still made, so the random sequence does not depend on the moves).
    /// </summary>
    public static int Draw(IRandomSource random, GridParameters parameters, bool isCenterObject, int movesCount)
    {
        var count = isCenterObject
            ? random.Range(parameters.center_stackCount_Min, parameters.center_stackCount_Max)
            : random.Range(parameters.grid_stackCount_Min, parameters.grid_stackCount_Max);
        if (movesCount > 4)
            return count;
        return isCenterObject
            ? random.Range(parameters.center_stackCount_Min_Critical, parameters.center_stackCount_Max_Critical)
            : random.Range(parameters.grid_stackCount_Min_Critical, parameters.grid_stackCount_Max_Critical);
    }
}
