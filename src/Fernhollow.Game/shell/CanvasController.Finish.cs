using System.Collections;
using System.Globalization;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The screen controller's end of a level: once the board has settled it shows the interstitial, pays the win coins
/// and shows the win popup, or shows the fail popup; it reports the outcome and, on a win, advances the counters.
/// Next and restart lead home, where the map walks on to the next level after a win.
/// </summary>
public partial class CanvasController
{
    private const float WinPause = 0.5f;
    private const float CelebrationPause = 2f;

    private bool leaving;
    private bool lastWin;
    private int playedLevel;
    private int playedCurrentLevel;

    /// <summary>"Level N" on the win and loss popups.</summary>
    public List<Engine.UI.UiText> finishLevelTexts = [];

    /// <summary>Confetti and flying coins over the popups.</summary>
    public Hud.Celebration? celebration;

    /// <summary>The coins the win paid (the doubled reward pays them again).</summary>
    public int WinCoins { get; private set; }

    /// <summary>The game-finished event: starts the finish routine.</summary>
    public void FinishLevel(bool isWin) => StartRoutine(ShowFinishPanel(isWin), "CanvasController.ShowFinishPanel");

    /// <summary>The next button's event: plays the next level.</summary>
    public void ClickNextButton() => NextLevel();

    /// <summary>The restart button's event: plays this level again.</summary>
    public void ClickRestartButton() => RestartLevel();

    /// <summary>The start-level event: shows the game screen.</summary>
    public void StartLevel() => ScreenManager.instance?.gamePanel?.SetActive(true);

    /// <summary>
    /// From home, loads the game scene for the level to play; from the finish popup, goes home, where the map walks on
    /// to the next level after a win. A second click while leaving does nothing.
    /// </summary>
    public void NextLevel()
    {
        var screens = ScreenManager.instance;
        if (screens is null || screens.lastScreen == Screen.HOME)
        {
            screens?.LoadGameScene();
            return;
        }

        if (screens.lastScreen != Screen.FINISH || leaving)
            return;
        leaving = true;
        StartRoutine(LeaveFinish(screens, advance: lastWin), "CanvasController.NextLevel");
    }

    /// <summary>
    /// From the finish popup, plays the level just played again. After a win the counters have already moved on, so the
    /// level is replayed without winding the stored progress back; after a loss it is simply the level to play.
    /// </summary>
    public void RestartLevel()
    {
        var screens = ScreenManager.instance;
        if (screens is null || screens.lastScreen != Screen.FINISH || leaving)
            return;
        leaving = true;
        screens.hasAnimationInLevelMap = false;
        if (lastWin || IsReplay)
            LevelSession.Current.Replay = (playedLevel, playedCurrentLevel);
        screens.LoadGameScene();
    }

    /// <summary>The win-coin step for <paramref name="movesLeft"/>: 0 for 0–1 moves, 1 for 2–3, 2 for 4 or more.</summary>
    public static int WinCoinIndex(int movesLeft) => movesLeft <= 1 ? 0 : movesLeft <= 3 ? 1 : 2;

    private IEnumerator ShowFinishPanel(bool isWin)
    {
        lastWin = isWin;
        playedLevel = levelValue;
        playedCurrentLevel = currentLevelValue;
        SetGameButtonsUsable(false);
        yield return Wait.Until(() => GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady, "the board to settle");
        ShowLevelOnFinishTexts();
        yield return Interstitial(isWin);
        if (isWin)
        {
            UIController.instance?.CloseNoticeToMoveCount();
            celebration?.Confetti();
            ShellHooks.PlayConfetti();
            yield return Wait.Seconds(CelebrationPause);
            PayWinCoins();
        }

        ScreenManager.instance?.ChangeScreen(Screen.FINISH);
        ShellHooks.FinishShown?.Invoke(isWin);
        if (isWin && IsDoubleOffered())
            ShellHooks.Adverts?.RewardedButtonShown(AdvertPlacements.DoubleCoin);
        ShellHooks.Analytics?.GameFinished(isWin);
        GameDataManager.instance?.ResetParameters();
        if (isWin && !IsReplay)
            AdvanceLevel();
    }

    private IEnumerator Interstitial(bool isWin)
    {
        var adverts = ShellHooks.Adverts;
        if (adverts is null || (isWin && (gameParameterDatas?.interstitialParameters.isShowingFSAfterWinScreen ?? false)))
        {
            if (isWin)
                yield return Wait.Seconds(WinPause);
            yield break;
        }

        var closed = false;
        adverts.ShowInterstitial(isWin ? AdvertPlacements.Win : AdvertPlacements.Fail, () => closed = true);
        yield return Wait.Until(() => closed, "the interstitial to close");
        if (isWin)
            yield return Wait.Seconds(WinPause);
    }

    private IEnumerator LeaveFinish(ScreenManager screens, bool advance)
    {
        if (advance && ShellHooks.Adverts is { } adverts && (gameParameterDatas?.interstitialParameters.isShowingFSAfterWinScreen ?? false))
        {
            var closed = false;
            adverts.ShowInterstitial(AdvertPlacements.Win, () => closed = true);
            yield return Wait.Until(() => closed, "the interstitial to close");
        }

        EndReplay();
        screens.hasAnimationInLevelMap = advance;
        screens.ChangeScreen(Screen.HOME);
        leaving = false;
    }

    private void ShowLevelOnFinishTexts()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"Level {currentLevel + 1}");
        foreach (var label in finishLevelTexts)
            label.Text = text;
    }

    // What the popup shows is decided by the step actually paid, so "Level N" in place of the coins appears only
    // when this win pays nothing.
    private void PayWinCoins()
    {
        var table = gameParameterDatas?.winParameters;
        WinCoins = table is { Count: > 0 } ? table[Math.Min(WinCoinIndex(UIController.instance?.MovesCount ?? 0), table.Count - 1)].coinAmount_Win : 0;
        Currency += WinCoins;
        if (WinCoins > 0)
            ShellHooks.Analytics?.CoinsEarned(WinCoins, Currency, AdvertPlacements.Win);
        ShowWinCoins();
        if (winPanel is not { } panel)
            return;
        panel.coinContent.SetActive(WinCoins > 0);
        panel.note.Text = string.Empty;
        panel.ShowDoubleOffer(IsDoubleOffered());
        panel.doubleButton.Interactable = true;
        panel.nextButton.Interactable = true;
        panel.doubleCoinText.Text = DoubleCoinLabel();
    }

    private void ShowWinCoins()
    {
        if (winCoinText is not null)
            winCoinText.Text = string.Create(CultureInfo.InvariantCulture, $"+{Currency - lastLevelCurreny}");
    }

    // The doubled reward needs a rewarded advert ready to watch, a win that pays, and a player far enough in.
    private bool IsDoubleOffered() =>
        ShellHooks.Adverts is { IsRewardedAvailable: true } && WinCoins > 0 && !doubleGranted
        && currentLevel + 1 >= (gameParameterDatas?.smootherStartParameters.showableRVWinOptionMinLevel ?? 0);

    private void SetGameButtonsUsable(bool usable)
    {
        if (menuButton is not null)
            menuButton.Interactable = usable;
    }
}
