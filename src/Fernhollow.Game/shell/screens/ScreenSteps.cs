using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The rows of the screen table, one line per change. Rows for popups whose screen has not been built do nothing:
/// their kind's <c>Instance</c> is null until the subsystem that owns them builds them.
/// </summary>
internal static class ScreenSteps
{
    /// <summary>The screens a level can be resumed from.</summary>
    private static readonly Screen[] BackToGame = [Screen.SHOP, Screen.HEART, Screen.FAIL, Screen.GIFTCHEST, Screen.SETTINGS, Screen.WIN_STREAK];

    /// <summary>Adds every row of the game's screens to <paramref name="table"/>.</summary>
    public static void AddTo(ScreenTable table)
    {
        table
            .Add(Screen.HOME, (s, _) => ShellHooks.Adverts?.SetBanner(false))
            .Add(Screen.HOME, (s, from) => s.StartRoutine(s.OpenHomeScreen(from)), Screen.GAME, Screen.HEART)
            .Add(Screen.HOME, (_, _) => SettingPopup.Instance?.Hide(), Screen.SETTINGS)
            .Add(Screen.HOME, (s, _) => s.shopPanel?.SetActive(false), Screen.SHOP)
            .Add(Screen.HOME, (s, _) => LeaveFinish(s), Screen.FINISH)
            .Add(Screen.HOME, (_, _) => HomeHeartPopup.Instance?.Hide(), Screen.HOME_HEART)
            .Add(Screen.HOME, (_, _) => AvatarWindow.Instance?.Hide(), Screen.AVATAR)
            .Add(Screen.HOME, (s, _) => ShowHome(s))

            .Add(Screen.GAME, (s, _) => StartFromHome(s), Screen.HOME)
            .Add(Screen.GAME, (s, _) => LeaveShop(s, resume: true), Screen.SHOP)
            .Add(Screen.GAME, (_, _) => HideLivesPopup(), Screen.HEART)
            .Add(Screen.GAME, (_, _) => OutOfMovesPopup.Instance?.Hide(), Screen.FAIL)
            .Add(Screen.GAME, (s, _) => Resume(s, GiftChestPopup.Instance), Screen.GIFTCHEST)
            .Add(Screen.GAME, (s, _) => Resume(s, SettingPopup.Instance), Screen.SETTINGS)
            .Add(Screen.GAME, (_, _) => WinStreakPopup.Instance?.Hide(), Screen.WIN_STREAK)
            .Add(Screen.GAME, (s, _) => s.gamePanel?.SetActive(true), BackToGame)

            .Add(Screen.SETTINGS, (s, _) => OpenSettings(s, Screen.GAME), Screen.GAME)
            .Add(Screen.SETTINGS, (s, _) => OpenSettings(s, Screen.HOME), Screen.HOME)

            .Add(Screen.SHOP, (s, from) => OpenShop(s, from))

            .Add(Screen.FAIL, (s, _) => LeaveShop(s, resume: false), Screen.SHOP)
            .Add(Screen.FAIL, (_, _) => OutOfMovesPopup.Instance?.Show())

            .Add(Screen.HEART, (s, _) => ShowLivesPopup(s), Screen.GAME)
            .Add(Screen.HEART, (_, _) => OutOfMovesPopup.Instance?.Hide(), Screen.FAIL)
            .Add(Screen.HEART, (s, _) => LeaveShop(s, resume: false), Screen.SHOP)
            .Add(Screen.HEART, (s, from) => ShowFor(HeartPopup.Instance, s, WaitForAButton), Screen.FAIL, Screen.SHOP)

            .Add(Screen.GIFTCHEST, (s, _) => { s.Pause(); GiftChestPopup.Instance?.Show(); }, Screen.GAME)

            .Add(Screen.FINISH, (_, _) => WinPopup.Instance?.Show(), Screen.GAME)
            .Add(Screen.FINISH, (_, _) => ShowFailAfter(), Screen.FAIL, Screen.HEART, Screen.WIN_STREAK)

            .Add(Screen.HOME_HEART, (_, _) => HomeHeartPopup.Instance?.Show(), Screen.HOME)
            .Add(Screen.HOME_HEART, (s, _) => { s.mainPanel?.SetActive(true); s.shopPanel?.SetActive(false); }, Screen.SHOP)

            .Add(Screen.AVATAR, (s, _) => ShowFor(AvatarWindow.Instance, s, () => s.ChangeScreen(Screen.HOME)), Screen.HOME)

            .Add(Screen.WIN_STREAK, (_, _) => HideLivesPopup(), Screen.HEART)
            .Add(Screen.WIN_STREAK, (_, _) => OutOfMovesPopup.Instance?.Hide(), Screen.FAIL)
            .Add(Screen.WIN_STREAK, (s, _) => LeaveShop(s, resume: false), Screen.SHOP)
            .Add(Screen.WIN_STREAK, (s, _) => ShowFor(WinStreakPopup.Instance, s, WaitForAButton));
    }

    // The map walks on to the next level when home is reached after a win.
    private static void ShowHome(ScreenManager screens)
    {
        screens.mainPanel?.SetActive(true);
        if (!screens.hasAnimationInLevelMap)
            return;
        screens.hasAnimationInLevelMap = false;
        Home.MainMenuManager.instance?.StartAnimationInLevelCompleted();
    }

    // A level starts from home by loading the game scene anew, which goes straight into the level.
    private static void StartFromHome(ScreenManager screens)
    {
        if (GameDataManager.instance is { } data)
            data.isFirstSession = false;
        ShellHooks.Adverts?.SetBanner(true);
        CanvasController.instance?.NextLevel();
    }

    private static void LeaveFinish(ScreenManager screens)
    {
        screens.ClosedGamePanels();
        if (WinPopup.Instance is { IsOpen: true } win)
            win.Hide();
        else
            FailPopup.Instance?.Hide();
        screens.SetCanvasOrder(ScreenManager.CoveredCanvasOrder);
    }

    private static void Resume(ScreenManager screens, PopupWindow? popup)
    {
        screens.SetCanvasOrder(0);
        popup?.Hide();
        Time.TimeScale = 1f;
    }

    private static void OpenSettings(ScreenManager screens, Screen back)
    {
        screens.settingsBackScreen = back;
        if (SettingPopup.Instance is not { } settings)
            return;
        settings.EscapeAction ??= () => screens.ChangeScreen(screens.settingsBackScreen);
        settings.Show();
        if (back != Screen.GAME)
            return;
        ShellHooks.StopAllSounds();
        Time.TimeScale = 0f;
    }

    private static void OpenShop(ScreenManager screens, Screen from)
    {
        if (screens.shopPanel is null)
        {
            // No shop yet: the out-of-moves offer says why the coins did not go through.
            if (from == Screen.FAIL && screens.hud is { } hud)
                hud.outOfMovesPanel.shortNote.Visible = true;
            return;
        }

        screens.shopBackScreen = from;
        switch (from)
        {
            case Screen.HOME or Screen.HOME_HEART:
                screens.mainPanel?.SetActive(false);
                screens.shopBackScreen = Screen.HOME;
                break;
            case Screen.GAME:
                screens.Pause();
                break;
            case Screen.FAIL:
                OutOfMovesPopup.Instance?.Hide();
                break;
            case Screen.HEART:
                HideLivesPopup();
                break;
            case Screen.WIN_STREAK:
                WinStreakPopup.Instance?.Hide();
                break;
        }

        screens.shopPanel.SetActive(true);
    }

    private static void LeaveShop(ScreenManager screens, bool resume)
    {
        screens.shopPanel?.SetActive(false);
        if (!resume)
            return;
        screens.SetCanvasOrder(0);
        Time.TimeScale = 1f;
    }

    // New visuals show the out-of-lives popup when it is up; the classic ones only have the heart popup.
    private static void HideLivesPopup()
    {
        if (OutOfLivesPopup.Instance is { IsOpen: true } outOfLives)
            outOfLives.Hide();
        else
            HeartPopup.Instance?.Hide();
    }

    // From the level, Escape on the lives confirmation goes back to the level, as its cancel button does.
    private static void ShowLivesPopup(ScreenManager screens)
    {
        PopupWindow? popup = ShellVisuals.HasNewVisual && OutOfLivesPopup.Instance is { } outOfLives ? outOfLives : HeartPopup.Instance;
        ShowFor(popup, screens, () =>
        {
            Time.TimeScale = 1f;
            screens.ChangeScreen(Screen.GAME);
        });
    }

    // A popup that stands for a screen must not just vanish on Escape, which would leave its screen recorded with
    // nothing on it: unless its own screen says what Escape does, it goes back where the row says, or waits for a
    // button where going back would cost the player something (a life, a streak).
    private static void ShowFor(PopupWindow? popup, ScreenManager screens, Action back)
    {
        if (popup is null)
            return;
        if (popup.EscapeAction is null || screens.escapeSetByTable.Contains(popup))
        {
            popup.EscapeAction = back;
            screens.escapeSetByTable.Add(popup);
        }

        popup.Show();
    }

    private static void WaitForAButton()
    {
    }

    // The loss closes the popup it came from at once; every popup a loss can come from is closed, so one that was
    // skipped on the way (the lives confirmation while lives are not built) cannot stay over the fail popup.
    private static void ShowFailAfter()
    {
        OutOfMovesPopup.Instance?.Hide(skipAnimation: true);
        OutOfLivesPopup.Instance?.Hide(skipAnimation: true);
        HeartPopup.Instance?.Hide(skipAnimation: true);
        WinStreakPopup.Instance?.Hide(skipAnimation: true);
        FailPopup.Instance?.Show();
    }
}
