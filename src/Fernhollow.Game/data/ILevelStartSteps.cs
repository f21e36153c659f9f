namespace Fernhollow.Game.Data;

/// <summary>
/// What the rest of the game does once <see cref="LevelManager"/> has chosen a level, called in this order.
/// </summary>
public interface ILevelStartSteps
{
    /// <summary>The goal display builds the goals and the move counter from <paramref name="level"/>.</summary>
    void BuildGoals(Level level);

    /// <summary>The pool generator fills its pool from <paramref name="level"/>; called only when the pool generator is in use.</summary>
    void FillPool(Level level);

    /// <summary>The in-game screen starts its header animation.</summary>
    void StartHeaderAnimation();

    /// <summary>The grid event hub announces that the board is being built.</summary>
    void RaiseGridInitializing();
}
