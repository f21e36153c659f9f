using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.State;

/// <summary>The booster being fired, as the throw and the game state machine see it.</summary>
public interface IPowerUpController
{
    /// <summary>Which booster this is.</summary>
    PowerUpType PowerUpType { get; }

    /// <summary>0 never used in this level, 1 armed or used, 2 its thrown object has been thrown.</summary>
    int StatusOfUse { get; set; }

    /// <summary>True once the booster has finished preparing itself.</summary>
    bool isInitializingDone { get; }

    /// <summary>Runs the booster's effect.</summary>
    void ExecutePowerUp();
}
