using System.Collections;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// What a cell needs of its lift object to build and dispose of it. The lift group class (derived from
/// <see cref="ObjectStackUpController"/>) implements it; the cell calls it through this interface.
/// </summary>
public interface ILiftStackUp
{
    /// <summary>Kind of the lift.</summary>
    LiftType liftType { get; set; }

    /// <summary>Builds the flower.</summary>
    IEnumerator InitalizeLiftItem(int prevCount, ItemType itemType, LiftType liftType, float speedUp, bool isFirstInitialized);

    /// <summary>Starts the flower's release toward its goal.</summary>
    void StartMoveToTheGoal();

    /// <summary>Returns the flower piece to its pool and forgets it (the cell leaves the board without a goal flight).</summary>
    void ReleaseLiftPiece();
}
