namespace Fernhollow.Game.Board.State;

/// <summary>
/// What the board engine asks of the screens around it. The screen controller installs itself through
/// <see cref="BoardHooks.Shell"/>; without it these steps are skipped.
/// </summary>
public interface IGameShell
{
    /// <summary>Switches to the home screen instead of starting the level.</summary>
    void ShowHomeScreen();

    /// <summary>Starts the in-game header animation once a level has been chosen.</summary>
    void StartHeaderAnimation();

    /// <summary>Announces the weekly quests completed by the turn that just closed.</summary>
    void AnnounceCompletedQuests();
}
