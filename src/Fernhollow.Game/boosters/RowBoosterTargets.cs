using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;

namespace Fernhollow.Game.Boosters;

/// <summary>Where the column destroyer and the rocket have something to do.</summary>
internal static class RowBoosterTargets
{
    /// <summary>True when some row of the board holds a coloured pile.</summary>
    public static bool AnyRowHasTarget() =>
        GridManager.instance?.grid is { } grid && grid.GetElements<MultiObjectController>().Exists(BoosterBlocks.IsTarget);
}
