using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Whether a refilled cell becomes a SunBlossom lift, drawn before the cell is composed.</summary>
public static class RefilledCellKind
{
    /// <summary>
    /// The pool generator draws from its whole pool (SunBlossom included) without taking anything; the goal-weighted
    /// generator may answer SunBlossom when the level has a SunBlossom goal.
    /// </summary>
    public static bool IsLift(IGenerationScene scene, PossibilityController? pool)
    {
        var kind = pool is not null
            ? pool.SelectWightedRandomItem(false)
            : PossibilityCalculater.ChooseItemType(scene, scene.GoalEntries.HasObjectTypeInGoals(ItemType.SunBlossom), true, false);
        return kind == ItemType.SunBlossom;
    }
}
