using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Shell;

/// <summary>The screen controller's debug level controls: win the level at once.</summary>
public partial class CanvasController
{
    /// <summary>Wins the level at once, as the debug Win button does: the first tutorial counts as done and the level as completed.</summary>
    public void WinLevel()
    {
        Prefs.SetInt(TutorialProgress.FirstThrow, 1);
        if (UIController.instance is { } goals)
        {
            if (goals.isLevelCompleted)
                return;
            goals.isLevelCompleted = true;
        }

        EventManager.instance?.GameFinished(true);
    }
}
