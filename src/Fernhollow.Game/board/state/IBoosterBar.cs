namespace Fernhollow.Game.Board.State;

/// <summary>
/// What the board engine asks of the booster bar. The bar installs itself through <see cref="BoardHooks.Boosters"/>;
/// without it a level plays with no boosters.
/// </summary>
public interface IBoosterBar
{
    /// <summary>The booster being fired, or null.</summary>
    IPowerUpController? CurrentPowerUpController { get; }

    /// <summary>Set by the shuffler; the next ready board keeps the current center stack instead of making one.</summary>
    bool isUsedShuffler { get; set; }

    /// <summary>Lays out the bar and starts the booster introductions of the level.</summary>
    void StartPowerupManager();
}
