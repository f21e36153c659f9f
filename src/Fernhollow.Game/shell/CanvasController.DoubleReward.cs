using System.Collections;
using System.Globalization;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The screen controller's doubled win reward: a rewarded advert watched to the end pays the win coins once more,
/// exactly once; an advert closed early pays nothing and the popup says so.
/// </summary>
public partial class CanvasController
{
    private const float CoinFlightPause = 1.3f;
    private const float AfterDoublePause = 1f;

    /// <summary>The text shown when the advert was closed before its end.</summary>
    public const string ClosedEarlyNote = "The advert was closed early: no extra coins.";

    private bool doubleRequested;
    private bool doubleGranted;

    /// <summary>The win popup's widgets.</summary>
    public WinPanel? winPanel;

    /// <summary>True once the doubled reward has been paid for this win.</summary>
    public bool IsDoubleGranted => doubleGranted;

    /// <summary>The double button: shows the rewarded advert; a second click while it runs does nothing.</summary>
    public void OnClickDoubleCoinButton()
    {
        if (doubleRequested || doubleGranted || ShellHooks.Adverts is not { } adverts)
            return;
        doubleRequested = true;
        if (winPanel is not null)
            winPanel.doubleButton.Interactable = false;
        adverts.ShowRewarded(AdvertPlacements.DoubleCoin, watched =>
        {
            doubleRequested = false;
            if (watched)
            {
                GiveDoubleCoin();
                return;
            }

            if (winPanel is not null)
            {
                winPanel.doubleButton.Interactable = true;
                winPanel.note.Text = ClosedEarlyNote;
            }
        });
    }

    /// <summary>Pays the win coins a second time (once per win) and then leaves for the next level.</summary>
    public void GiveDoubleCoin()
    {
        if (doubleGranted || ScreenManager.instance?.lastScreen != Screen.FINISH)
            return;
        doubleGranted = true;
        if (winPanel is not null)
        {
            winPanel.doubleButton.Interactable = false;
            winPanel.nextButton.Interactable = false;
            winPanel.restartButton.Interactable = false;
            winPanel.note.Text = string.Empty;
        }

        StartRoutine(ShowCoinAnimation(), "CanvasController.ShowCoinAnimation");
    }

    // Stars are not doubled here: without a league a win gives none, and the league's rules decide its own double.
    private IEnumerator ShowCoinAnimation()
    {
        if (winPanel is not null)
            celebration?.CoinFlight(winPanel.doubleButton.GameObject.GetComponent<Engine.UI.UiRect>()!, winPanel.coinText.Rect);
        ShellHooks.PlayCoinFlight();
        yield return Wait.RealSeconds(CoinFlightPause);
        Currency += WinCoins;
        ShowWinCoins();
        if (winPanel is not null)
            winPanel.doubleCoinText.Text = "0";
        ShellHooks.Analytics?.CoinsEarned(WinCoins, Currency, AdvertPlacements.DoubleCoin);
        if (ShellHooks.DoubleStars?.Invoke() is { } stars)
            yield return stars;
        yield return Wait.RealSeconds(AfterDoublePause);
        if (ScreenManager.instance?.lastScreen == Screen.FINISH)
            NextLevel();
    }

    /// <summary>Escape on the win popup: on to the next level, as its button does, unless the doubled coins are still flying.</summary>
    public void OnEscapeWinPopup()
    {
        if (winPanel is { nextButton.Interactable: false })
            return;
        EventManager.instance?.ClickNextButton();
    }

    private string DoubleCoinLabel() => string.Create(CultureInfo.InvariantCulture, $"+{WinCoins} \u2022 watch advert");
}
