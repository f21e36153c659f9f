/*
 * Drives ScreenManager through paths of screen changes in a running level and compares the outcome
 * with a table. Each row starts from the game screen in a new host, applies its changes one by
 * one, then checks the recorded screen, the open popups, the time scale and the visible panels.
 * Some popups are given bare frames beforehand through FramesFor.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Tests.Shell;

public class ScreenTableTests
{
    /// <summary>
    /// The outcome depends on the path, not just on the last screen. FINISH alone opens WinPopup,
    /// but after FAIL it opens FailPopup; HOME straight from the game leaves the time scale at 0,
    /// but after FINISH at 1.
    /// </summary>
    public static TheoryData<Screen[], Screen, string[], float, bool> Changes() => new()
    {
        // Path of changes from the game screen | screen recorded | popups open afterwards | time scale | game screen shown
        { [Screen.FAIL], Screen.FAIL, [nameof(OutOfMovesPopup)], 1f, true },
        { [Screen.FAIL, Screen.GAME], Screen.GAME, [], 1f, true },
        { [Screen.FINISH], Screen.FINISH, [nameof(WinPopup)], 1f, true },
        { [Screen.FAIL, Screen.FINISH], Screen.FINISH, [nameof(FailPopup)], 1f, true },
        { [Screen.FAIL, Screen.SHOP], Screen.SHOP, [], 1f, true },
        { [Screen.FAIL, Screen.SHOP, Screen.FAIL], Screen.FAIL, [nameof(OutOfMovesPopup)], 1f, true },
        { [Screen.SHOP], Screen.SHOP, [], 0f, true },
        { [Screen.SHOP, Screen.GAME], Screen.GAME, [], 1f, true },
        { [Screen.GIFTCHEST], Screen.GIFTCHEST, [nameof(GiftChestPopup)], 0f, true },
        { [Screen.GIFTCHEST, Screen.GAME], Screen.GAME, [], 1f, true },
        { [Screen.SETTINGS], Screen.SETTINGS, [nameof(SettingPopup)], 0f, true },
        { [Screen.SETTINGS, Screen.GAME], Screen.GAME, [], 1f, true },
        { [Screen.FAIL, Screen.HEART], Screen.HEART, [nameof(HeartPopup)], 1f, true },
        { [Screen.FAIL, Screen.HEART, Screen.FINISH], Screen.FINISH, [nameof(FailPopup)], 1f, true },
        { [Screen.AVATAR], Screen.AVATAR, [], 1f, true },
        { [Screen.HOME], Screen.HOME, [], 0f, false },
        { [Screen.HOME, Screen.AVATAR], Screen.AVATAR, [nameof(AvatarWindow)], 0f, false },
        { [Screen.HOME, Screen.AVATAR, Screen.HOME], Screen.HOME, [], 0f, false },
        { [Screen.FINISH, Screen.HOME], Screen.HOME, [], 1f, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_opens_closes_and_pauses_what_its_row_says(Screen[] path, Screen recorded, string[] open, float timeScale, bool gameShown)
    {
        var host = new HeadlessHost(seed: 3);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        var screens = ScreenManager.instance!;
        // The frames hang beside the HUD's win popup, so they can be built only once the level has
        // started.
        FramesFor<SettingPopup>();
        FramesFor<GiftChestPopup>();
        FramesFor<HeartPopup>();
        FramesFor<AvatarWindow>();

        foreach (var screen in path)
        {
            screens.ChangeScreen(screen);
            host.Advance(0.1f);
        }

        // Lets the pops end, so that a closing popup is not read as open.
        host.Advance(0.5f);
        Assert.Equal(recorded, screens.lastScreen);
        Assert.Equal(open, PopupStack.Current.Open.Select(p => p.GetType().Name));
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(gameShown, screens.gamePanel!.ActiveSelf);
        Assert.Equal(gameShown, screens.game!.ActiveSelf);
        // The main panel appears with HOME and stays for what follows: it is shown for HOME then
        // AVATAR, but not for AVATAR alone.
        Assert.Equal(recorded == Screen.HOME || path.Contains(Screen.HOME), screens.mainPanel!.ActiveSelf);
    }

    // Popups whose content another screen builds get a bare frame here, so their rows can be seen to open and close them.
    private static void FramesFor<T>()
        where T : UniquePopupWindow<T>, new()
    {
        // An existing instance is kept, because a second window of the same kind would destroy
        // itself.
        if (UniquePopupWindow<T>.Instance is null)
            PopupFrame.Build<T>(typeof(T).Name, Hud().Transform.Parent!, new Vector2(500f, 400f), typeof(T).Name, HudPalette.Blue);
    }

    /// <summary>
    /// Returns the win popup's object, used only to find the parent that popups share.
    /// </summary>
    private static GameObject Hud() => GameHud.instance!.winPanel.popup.GameObject;
}
