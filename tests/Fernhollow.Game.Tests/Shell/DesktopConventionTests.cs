/*
 * Checks how Escape, the quit question and the loss of window focus act on popups and on time. The
 * tests drive a ShellGame through key presses and taps, advance its host past the popup
 * animations, and then read the popup stack and the time scale. The two belong together: an open
 * menu in a level goes with a time scale of 0, and an empty stack with 1. Focus loss also stops
 * time, so the last test checks that the two pauses do not undo each other.
 */
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Tests.Shell;

public class DesktopConventionTests
{
    [Fact]
    public void Escape_in_a_level_opens_the_menu_and_pauses_and_again_resumes()
    {
        var game = ShellGame.AtHome(won: 4);
        game.StartFromHome();

        game.Host.Press(Key.Escape);
        // The popup needs time to finish its animation, and the host still advances although the
        // game's time scale drops to 0.
        game.Host.Advance(0.4f);
        Assert.True(PauseMenuPopup.Instance!.IsOpen);
        Assert.Equal(0f, Time.TimeScale);

        game.Host.Press(Key.Escape);
        game.Host.Advance(0.4f);
        Assert.Empty(PopupStack.Current.Open);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_from_the_menu_asks_through_the_lives_popup_and_escape_there_goes_back_to_the_level()
    {
        var game = ShellGame.AtHome(won: 4);
        game.StartFromHome();
        game.Host.Tap(ShellGame.Hud.menuButton);
        game.Host.Advance(0.4f);

        game.Host.Tap(ShellGame.Hud.pauseMenu.homeButton);
        game.Host.Advance(0.4f);
        Assert.Equal(Screen.HEART, ScreenManager.instance!.lastScreen);
        // A single open popup shows that the lives popup took the place of the pause menu and was
        // not stacked on it.
        Assert.Single(PopupStack.Current.Open);

        game.Host.Press(Key.Escape);
        game.Host.Advance(0.4f);
        Assert.Equal(Screen.GAME, ScreenManager.instance.lastScreen);
        Assert.Empty(PopupStack.Current.Open);
        // Going back lands in the running level, not in the pause menu from which the player came,
        // so time must run again.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_at_home_asks_before_closing_and_quit_asks_the_host_to_close()
    {
        var game = ShellGame.AtHome(won: 4);

        game.Host.Press(Key.Escape);
        game.Host.Advance(0.4f);
        Assert.Same(QuitConfirmPopup.Instance, PopupStack.Current.Top);
        // A second Escape answers the question with no: the popup closes and no quit is requested.
        // Only the button tapped further down sets the request.
        game.Host.Press(Key.Escape);
        game.Host.Advance(0.4f);
        Assert.Empty(PopupStack.Current.Open);
        Assert.False(AppQuit.IsRequested);

        game.Host.Press(Key.Escape);
        game.Host.Advance(0.4f);
        game.Host.Tap(ShellGame.Hud.quitConfirm.quitButton);
        Assert.True(AppQuit.IsRequested);
    }

    /// <summary>
    /// Sixty presses come 1, 2 or 7 frames apart, so that many land while an earlier open or close
    /// is still under way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Escape_pressed_again_and_again_during_the_animations_never_leaves_a_stray_popup_or_backdrop(int framesBetween)
    {
        var game = ShellGame.AtHome(won: 4);
        game.StartFromHome();

        for (var i = 0; i < 60; i++)
        {
            game.Host.Press(Key.Escape);
            game.Host.Step(framesBetween);
        }

        // Lets the last animation finish; only the settled state is checked, and it may be either
        // open or closed.
        game.Host.Advance(0.5f);
        var open = PopupStack.Current.Open;
        Assert.True(open.Count <= 1);
        Assert.Equal(open.Count == 1 ? 0f : 1f, Time.TimeScale);
        var backdrops = game.Host.Services.Scene.Objects.Count(o => o.Name == "Backdrop" && o.ActiveInHierarchy);
        // Backdrops are counted in the scene itself, since one left behind by a closed popup would
        // not show in the stack.
        Assert.Equal(open.Count, backdrops);
    }

    [Fact]
    public void Losing_the_window_focus_stops_time_covers_the_screen_and_the_game_goes_on_as_it_was()
    {
        var game = ShellGame.AtHome(won: 4);
        game.StartFromHome();

        FocusPause.OnFocusChanged(false);
        game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(FocusPause.instance!.card.ActiveInHierarchy);
        // While the focus is away neither the menu button nor Escape may open anything, or the
        // player would come back to a changed game.
        game.Host.Tap(ShellGame.Hud.menuButton);
        game.Host.Press(Key.Escape);
        Assert.Empty(PopupStack.Current.Open);

        FocusPause.OnFocusChanged(true);
        game.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(FocusPause.instance.card.ActiveInHierarchy);

        // The focus goes and returns right after the tap, with no frame in between. The menu must
        // still finish opening and time must stay at 0, because regaining the focus may end only
        // its own pause.
        game.Host.Tap(ShellGame.Hud.menuButton);
        FocusPause.OnFocusChanged(false);
        FocusPause.OnFocusChanged(true);
        game.Host.Advance(0.4f);
        Assert.True(PauseMenuPopup.Instance!.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
    }
}
