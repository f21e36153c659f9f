using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The screen controller's debug level buttons, shown while "EnableLevelButtons" is set: next level, the level before,
/// win now and lose now.
/// </summary>
public partial class CanvasController
{
    /// <summary>Preference key of the debug level buttons' switch.</summary>
    public const string EnableLevelButtonsKey = "EnableLevelButtons";

    /// <summary>The debug level buttons' group.</summary>
    public GameObject? levelButtons;

    /// <summary>Stores the switch and shows or hides the debug level buttons.</summary>
    public void EnableLevelButtons(bool enable)
    {
        Prefs.SetInt(EnableLevelButtonsKey, enable ? 1 : 0);
        levelButtons?.SetActive(enable);
    }

    /// <summary>Debug next: the first tutorial counts as done, the counters move one level on and the game scene reloads.</summary>
    public void OnClickDebugNext()
    {
        Prefs.SetInt(TutorialProgress.FirstThrow, 1);
        AdvanceLevel();
        ScreenManager.instance?.LoadGameScene();
    }

    /// <summary>Debug back: the counters step one level back (never forward) and the game scene reloads.</summary>
    public void OnClickDebugBack()
    {
        StepBackLevel();
        ScreenManager.instance?.LoadGameScene();
    }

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

    /// <summary>Debug fail: the level is lost at once.</summary>
    public void OnClickDebugFail() => UIController.instance?.OpenFailPanel();
}
