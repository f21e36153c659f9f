/*
 * Follows a level from its end through the win or loss popup to the next screen, checking the
 * coins, the stored progress and the analytics events on the way. Tests mostly begin at home with
 * a given number of levels won, start the level, and force its result with Win or Lose. They then
 * tap the popup's buttons and wait for home or for a level. Progress is held in two stored
 * counters of levels won, so the level on show is one higher: counters of 4 go with "Level 5".
 * Rewarded adverts are answered by hand through the callbacks that the fake adverts keep.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Tests.Shell;

public class FinishRoutineTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 20)]
    [InlineData(6, 30)]
    public void A_win_pays_the_coins_for_the_moves_left_and_the_popup_shows_exactly_what_was_paid(int movesLeft, int paid)
    {
        var game = ShellGame.AtHome(won: 4, coins: 100f);
        game.StartFromHome();
        // Fixed rewards replace the configured ones before the win is forced, so the expected sums
        // of 0, 20 and 30 for 0, 3 and 6 moves left do not depend on the game's content.
        ShellGame.Screen.gameParameterDatas!.winParameters = [new WinParameters { coinAmount_Win = 0 }, new WinParameters { coinAmount_Win = 20 }, new WinParameters { coinAmount_Win = 30 }];

        game.Win(movesLeft);

        var popup = ShellGame.Hud.winPanel;
        Assert.Equal(100f + paid, Prefs.GetFloat(CoinBalance.CurrencyKey));
        Assert.Equal("Level 5", popup.levelText.Text);
        // A win that pays nothing hides the coin part of the popup, so its text is checked only
        // when something was paid.
        Assert.Equal(paid > 0, popup.coinContent.ActiveSelf);
        if (paid > 0)
            Assert.Equal($"+{paid}", popup.coinText.Text);
        // Both counters go from 4 to 5 as soon as the level is won, before any button on the popup
        // is tapped.
        Assert.Equal((5, 5), (Prefs.GetInt(CanvasController.LevelKey), Prefs.GetInt(CanvasController.CurrentLevelKey)));
        // The order counts: the coins are reported before the finish, and a payment of zero sends
        // no coin event.
        string[] expected = paid > 0 ? ["started", $"coins {paid} at Win, balance {100 + paid}", "finished win"] : ["started", "finished win"];
        Assert.Equal(expected, game.Analytics.Events);
    }

    [Fact]
    public void A_loss_shows_the_fail_popup_pays_nothing_keeps_the_counters_and_reports_the_loss()
    {
        var game = ShellGame.AtHome(won: 4, coins: 100f);
        game.StartFromHome();

        game.Lose();

        Assert.Equal(Screen.FINISH, ScreenManager.instance!.lastScreen);
        Assert.Equal("Level 5", ShellGame.Hud.lossPanel.levelText.Text);
        Assert.Equal(100f, Prefs.GetFloat(CoinBalance.CurrencyKey));
        // The counters stay at 4, which is why the restart below opens Level 5 again.
        Assert.Equal((4, 4), (Prefs.GetInt(CanvasController.LevelKey), Prefs.GetInt(CanvasController.CurrentLevelKey)));
        Assert.Equal(["started", "finished loss"], game.Analytics.Events);

        game.Host.Tap(ShellGame.Hud.lossPanel.restartButton);
        game.WaitForLevel();
        Assert.Equal("Level 5", ShellGame.Hud.levelText.Text);
    }

    /// <summary>
    /// Five moves left pay 20 coins, so 100 becomes 120. An advert watched to the end adds the same
    /// 20 again and gives 140; one closed early leaves 120.
    /// </summary>
    [Theory]
    [InlineData(true, 140f)]
    [InlineData(false, 120f)]
    public void The_doubled_reward_is_paid_once_and_only_for_an_advert_watched_to_the_end(bool watched, float balance)
    {
        var game = ShellGame.AtHome(won: 6, coins: 100f, withAdverts: true);
        game.StartFromHome();
        game.Win(movesLeft: 5);
        var popup = ShellGame.Hud.winPanel;
        Assert.True(popup.doubleHolder.ActiveSelf);

        game.Host.Tap(popup.doubleButton);
        // The second tap comes while the first advert is still pending and must not ask for
        // another.
        game.Host.Tap(popup.doubleButton);
        Assert.Single(game.Adverts!.PendingRewarded);
        game.Adverts.PendingRewarded[0](watched);
        // The same callback is run twice on purpose: a repeated answer must not pay a second time,
        // which would give 160 instead of 140.
        game.Adverts.PendingRewarded[0](watched);
        game.Host.Advance(1.5f);

        Assert.Equal(balance, Prefs.GetFloat(CoinBalance.CurrencyKey));
        Assert.Equal(0, Prefs.GetInt("StarCount"));
        Assert.Equal(watched, ShellGame.Screen.IsDoubleGranted);
        Assert.Equal(watched ? string.Empty : CanvasController.ClosedEarlyNote, popup.note.Text);
        Assert.Equal(1, game.Adverts.Shown.Count(s => s == "rewarded DoubleCoin"));
        Assert.Equal(watched ? 1 : 0, game.Analytics.Events.Count(e => e.Contains("at DoubleCoin", StringComparison.Ordinal)));
        // A doubled reward leads home without a further tap. After an advert closed early the
        // popup stays, and its button can be used for another try.
        if (watched)
            game.WaitForHome();
        else
            Assert.True(popup.doubleButton.Interactable);
    }

    [Fact]
    public void Next_clicked_twice_or_followed_by_restart_and_escape_leaves_the_win_popup_once()
    {
        var game = ShellGame.AtHome(won: 4);
        game.StartFromHome();
        game.Win();
        var popup = ShellGame.Hud.winPanel;

        game.Host.Tap(popup.nextButton);
        // The first tap already starts the way home. The taps and the key press after it must all
        // be ignored, or the game could move on twice or replay the level.
        game.Host.Tap(popup.nextButton);
        game.Host.Tap(popup.restartButton);
        game.Host.Press(Engine.Input.Key.Escape);
        game.WaitForHome();
        // The extra second gives a wrongly queued second screen change time to show itself before
        // the checks.
        game.Host.Advance(1f);

        Assert.Equal(Screen.HOME, ScreenManager.instance!.lastScreen);
        // Level 5 was won once, so the map stands at 6; counting the win twice would show 7.
        Assert.Equal(6, ShellGame.Map.FocusedNode!.ShownLevel);
        Assert.Equal((5, 5), (Prefs.GetInt(CanvasController.LevelKey), Prefs.GetInt(CanvasController.CurrentLevelKey)));
    }

    [Fact]
    public void Escape_while_the_doubled_coins_fly_neither_cuts_the_reward_short_nor_starts_a_level()
    {
        var game = ShellGame.AtHome(won: 6, coins: 100f, withAdverts: true);
        game.StartFromHome();
        game.Win(movesLeft: 5);
        game.Host.Tap(ShellGame.Hud.winPanel.doubleButton);
        game.Adverts!.PendingRewarded[0](true);

        // Escape comes straight after the reward is granted, before the host has advanced, so the
        // payout is still in progress. The full 140 coins must arrive all the same.
        game.Host.Press(Engine.Input.Key.Escape);
        game.WaitForHome();
        // Waits on after home is reached, so that a level started by the key press would be
        // noticed.
        game.Host.Advance(2f);

        Assert.Equal(140f, Prefs.GetFloat(CoinBalance.CurrencyKey));
        Assert.Equal(Screen.HOME, ScreenManager.instance!.lastScreen);
        Assert.True(ShellGame.Map.IsActiveAndEnabled);
    }

    [Fact]
    public void Without_adverts_the_double_offer_is_not_shown_and_next_stands_alone()
    {
        var game = ShellGame.AtHome(won: 6);
        game.StartFromHome();

        game.Win();

        Assert.False(ShellGame.Hud.winPanel.doubleHolder.ActiveSelf);
        // With the double button hidden, the next button sits at the center position instead of
        // beside it.
        Assert.Equal(0f, ShellGame.Hud.winPanel.nextHolder.AnchoredPosition.X);
    }

    [Fact]
    public void After_a_win_home_walks_the_map_on_to_the_level_the_start_button_plays()
    {
        var game = ShellGame.AtHome(won: 4);
        Assert.Equal(5, ShellGame.Map.FocusedNode!.ShownLevel);
        game.StartFromHome();
        game.Win();

        game.Host.Tap(ShellGame.Hud.winPanel.nextButton);
        // Catches the map in the middle of its walk. The start button must be inactive then,
        // because the level it would play is still changing.
        Assert.True(game.Host.StepUntil(() => ShellGame.Map is { hasAnimation: true }, maxFrames: 600));
        Assert.False(ShellGame.Map.startButton.IsActiveAndEnabled);
        game.WaitForHome();

        Assert.Equal(6, ShellGame.Map.FocusedNode!.ShownLevel);
        Assert.Equal("Level 6", ShellGame.Map.startText.Text);
        // The first slot now holds Level 5, the one just won, and the focus has moved to the node
        // after it.
        Assert.Equal(NodeState.Done, NodeStateOf(0));
        game.StartFromHome();
        Assert.Equal("Level 6", ShellGame.Hud.levelText.Text);
    }

    [Fact]
    public void Restart_on_the_win_popup_replays_the_level_just_won_without_winding_progress_back()
    {
        var game = ShellGame.AtHome(won: 4);
        game.StartFromHome();
        game.Win();

        game.Host.Tap(ShellGame.Hud.winPanel.restartButton);
        game.WaitForLevel();

        Assert.Equal("Level 5", ShellGame.Hud.levelText.Text);
        // The running level is numbered from zero, so 4 is Level 5, while the stored counters
        // already stand at 5. A replay therefore runs one behind the progress.
        Assert.Equal(4, ShellGame.Screen.level);
        Assert.Equal((5, 5), (Prefs.GetInt(CanvasController.LevelKey), Prefs.GetInt(CanvasController.CurrentLevelKey)));

        // Winning the replay must leave the counters at 5, since this level was counted the first
        // time.
        game.Win();
        Assert.Equal((5, 5), (Prefs.GetInt(CanvasController.LevelKey), Prefs.GetInt(CanvasController.CurrentLevelKey)));
        game.Host.Tap(ShellGame.Hud.winPanel.nextButton);
        game.WaitForHome();
        Assert.Equal(6, ShellGame.Map.FocusedNode!.ShownLevel);
    }

    [Fact]
    public void A_run_opened_on_a_chosen_level_never_changes_the_stored_progress()
    {
        var host = new Engine.Hosting.HeadlessHost(seed: 2);
        // Stored progress of 7 differs clearly from the chosen Level 2, so a write from this run
        // would show. It is set before the start because the game reads its preferences from then
        // on.
        Prefs.SetInt(CanvasController.LevelKey, 7);
        Prefs.SetInt(CanvasController.CurrentLevelKey, 7);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true });
        var game = ShellGameOn(host);
        game.WaitForLevel();
        Assert.Equal("Level 2", ShellGame.Hud.levelText.Text);

        game.Win();
        game.Host.Tap(ShellGame.Hud.winPanel.nextButton);
        game.WaitForHome();

        // The map follows the run and offers Level 3 after the win on Level 2, although the stored
        // counters remain at 7.
        Assert.Equal(3, ShellGame.Map.FocusedNode!.ShownLevel);
        Assert.Equal((7, 7), (Prefs.GetInt(CanvasController.LevelKey), Prefs.GetInt(CanvasController.CurrentLevelKey)));
    }

    /// <summary>
    /// Slots count from the left end of the map's list, starting at 0; they are not level numbers.
    /// </summary>
    private static NodeState NodeStateOf(int slot) => ShellGame.Map.stageLevelHandlerList[slot].State;

    private static ShellGame ShellGameOn(Engine.Hosting.HeadlessHost host) => ShellGame.On(host);
}
