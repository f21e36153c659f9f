using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// What happens to a lift's flower when blocks come to its pile: it rides up on them, or it is released toward its goal
/// when its top group is about to be collected or the blocks go on along the merge path.
/// </summary>
public static class LiftRule
{
    /// <summary>
    /// Call this before moving <paramref name="insertedCount"/> blocks into the top group of <paramref name="cell"/>.
    /// Anything but a Lift cell that still carries its flower is left alone. The flower is released when the top group will
    /// reach 10 blocks or when <paramref name="blocksMoveOn"/> (the cell is not the last of the merge path); a cell of two
    /// groups or more then becomes Standard. Otherwise the flower rides up by one block height per block. Returns true
    /// when the flower was released.
    /// </summary>
    public static bool Apply(MultiObjectController? cell, int insertedCount, bool blocksMoveOn)
    {
        if (cell is null || cell.entityType != EntityType.Lift || cell.LiftStackUpController is not LiftStackUpController { IsReleased: false } lift)
            return false;
        var before = cell.GetTopFromObjectStackUpControllerStack()?.value ?? 0;
        if (before + insertedCount >= GlobalVariables.MajorGameValue || blocksMoveOn)
        {
            if (cell.ObjectStackUpControllerStack.Count >= 2)
                cell.entityType = EntityType.Standard;
            lift.StartMoveToTheGoal();
            return true;
        }

        lift.RideUp(insertedCount);
        return false;
    }

    /// <summary>
    /// A booster takes the blocks of <paramref name="cell"/>: a Lift cell plays the fairy sound, becomes Standard and sets
    /// its flower free, if it still has one.
    /// </summary>
    public static void ReleaseForBooster(MultiObjectController? cell)
    {
        if (cell is null || cell.entityType != EntityType.Lift)
            return;
        BoardFeedback.PlaySound(ObstacleSounds.FairyClip);
        cell.entityType = EntityType.Standard;
        if (cell.LiftStackUpController is LiftStackUpController { IsReleased: false } lift && lift.GameObject.ActiveInHierarchy)
            lift.StartMoveToTheGoal();
    }
}
