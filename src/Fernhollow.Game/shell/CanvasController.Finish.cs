using System.Collections;
using System.Globalization;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Goals;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The screen controller's end of a level: once the board has settled it pays the win coins and shows the win popup,
/// or shows the loss popup; the next and restart buttons load the game scene again.
/// </summary>
public partial class CanvasController
{
    private const float WinPause = 0.5f;
    private const float CelebrationPause = 2f;

    /// <summary>"Level N" on the win and loss popups.</summary>
    public List<Engine.UI.UiText> finishLevelTexts = [];

    /// <summary>The game-finished event: starts the finish routine.</summary>
    public void FinishLevel(bool isWin) => StartRoutine(ShowFinishPanel(isWin));

    /// <summary>The next button's event: plays the next level.</summary>
    public void ClickNextButton() => NextLevel();

    /// <summary>The restart button's event: plays this level again.</summary>
    public void ClickRestartButton() => RestartLevel();

    /// <summary>The start-level event: the game screen is already up in this build.</summary>
    public void StartLevel()
    {
    }

    /// <summary>Loads the game scene for the level the counters now name (the next one after a win).</summary>
    public void NextLevel() => ReloadGameScene();

    /// <summary>Loads the game scene for the same level again; the counters only move on a win.</summary>
    public void RestartLevel() => ReloadGameScene();

    /// <summary>The win-coin step for <paramref name="movesLeft"/>: 0 for 0–1 moves, 1 for 2–3, 2 for 4 or more.</summary>
    public static int WinCoinIndex(int movesLeft) => movesLeft <= 1 ? 0 : movesLeft <= 3 ? 1 : 2;

    private static void ReloadGameScene() => EngineServices.Current.Scene.LoadSceneAsync(FernhollowGame.GameSceneIndex);

    private IEnumerator ShowFinishPanel(bool isWin)
    {
        yield return Wait.Until(() => GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady, "the board to settle");
        ShowLevelOnFinishTexts();
        if (isWin)
        {
            UIController.instance?.CloseNoticeToMoveCount();
            yield return Wait.Seconds(WinPause);
            Settings.SettingsManager.PlayEffect(nameof(Settings.SettingsManager.confettiClip));
            yield return Wait.Seconds(CelebrationPause);
            PayWinCoins();
        }

        ScreenManager.instance?.ChangeScreen(Screen.FINISH);
        GameDataManager.instance?.ResetParameters();
        if (isWin)
            AdvanceLevel();
    }

    private void ShowLevelOnFinishTexts()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"Level {currentLevel + 1}");
        foreach (var label in finishLevelTexts)
            label.Text = text;
    }

    private void PayWinCoins()
    {
        var table = gameParameterDatas?.winParameters;
        if (table is null || table.Count == 0)
            return;
        var step = Math.Min(WinCoinIndex(UIController.instance?.MovesCount ?? 0), table.Count - 1);
        Currency += table[step].coinAmount_Win;
        if (winCoinText is not null)
            winCoinText.Text = string.Create(CultureInfo.InvariantCulture, $"+{Currency - lastLevelCurreny}");
    }
}
