/*
 * Plays the league screens the way a player does, with taps, keys, drags and steps of a headless
 * game, and compares what is shown with the league's own state. Most tests build a
 * LeagueScreenGame, prepare preferences, ranks or stars, and then open the league through its main
 * menu button. The preparation has to come first, because the opening decides which panel appears
 * and what its rows hold. Screens, managers and wallet are static, so after a restart they must be
 * fetched again from the new game.
 */
using Fernhollow.Engine;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.NavBar;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Screens;
using Fernhollow.Game.Tests.Shell;

namespace Fernhollow.Game.Tests.Progression;

public class LeagueScreenTests
{
    /// <summary>
    /// The preferences start empty, which is what brings up the intro. Other tests set LeagueIntro
    /// to 1 to go past it.
    /// </summary>
    [Fact]
    public void The_first_visit_shows_the_intro_and_after_its_tap_every_visit_goes_straight_to_the_leaderboard()
    {
        var game = new LeagueScreenGame();
        var screen = LeagueScreenGame.Screen;

        screen.OnClickedLeagueButtonMainMenu();
        Assert.Equal(LeagueScreenTypes.IntroScreen, screen.OpenPanel);
        game.Host.Tap(screen.parts.IntroContinue.Button);
        Assert.Equal(LeagueScreenTypes.LeaderboardScreen, screen.OpenPanel);
        game.Host.Tap(screen.parts.CloseButton.Button);
        Assert.Null(screen.OpenPanel);

        screen.OnClickedLeagueButtonMainMenu();
        Assert.Equal(LeagueScreenTypes.LeaderboardScreen, screen.OpenPanel);
        game.Host.Press(Engine.Input.Key.Escape);
        Assert.Null(screen.OpenPanel);
        // One Escape must be used up by the league screen, without also opening a popup beneath
        // it.
        Assert.False(PopupStack.Current.Open.Any(), "Escape reached the screen under the league");
    }

    /// <summary>
    /// The ranks are the first, a middle and the last row of a table of 30, so scrolling is tried
    /// at both ends and in between.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(30)]
    public void The_players_own_row_is_the_only_highlighted_one_and_is_scrolled_into_view(int rank)
    {
        var game = new LeagueScreenGame();
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        // Rank gives opponents 60, 58 and so on down to 4 stars. For rank 16 the player gets 61 -
        // 2 * 15 = 31, between 32 and 30; for rank 30 the player gets 0.
        LeagueWorld.Rank(LeagueType.BRONZE, rank);

        LeagueScreenGame.Screen.OnClickedLeagueButtonMainMenu();
        game.Host.Step();

        var list = LeagueScreenGame.Screen.Leaderboard;
        var rows = list.ShownRows.ToList();

        var mine = Assert.Single(rows, r => r.IsPlayer);
        Assert.Equal(rank, mine.Rank);
        // IsRowInView counts rows from 0 while ranks start at 1.
        Assert.True(list.IsRowInView(rank - 1), $"rank {rank} is scrolled out of view (scroll {list.Scroll})");
        Assert.True(mine.GameObject.ActiveInHierarchy);
        Assert.Equal(Enumerable.Range(1, 30), rows.Select(r => r.Rank));
    }

    [Fact]
    public void After_moving_into_a_tier_with_more_players_the_leaderboard_has_a_row_for_every_one()
    {
        var game = new LeagueScreenGame();
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        var screen = LeagueScreenGame.Screen;
        screen.OnClickedLeagueButtonMainMenu();
        Assert.Equal(30, screen.Leaderboard.ShownCount);

        var silver = LeagueManager.Instance.Leagues[1];
        // Silver's 29 opponents and the player make 30, and these fifteen bring it to 45, more
        // rows than the Bronze table needed. They go in at the front, so the stored order differs
        // from the ranking.
        for (var i = 0; i < 15; i++)
            silver.Users.Insert(0, new UserProfile($"Extra {i}", 50, "Character_2", 40 + i, LeagueType.SILVER));
        LeagueManager.Player.UpdateLeagueName(LeagueType.SILVER);
        // The open leaderboard is asked for again so that its rows are built from the new tier.
        screen.ChangeScreen(LeagueScreenTypes.LeaderboardScreen);

        Assert.Equal(45, screen.Leaderboard.ShownCount);
        Assert.Equal(silver.GetUsersOrderByDescendingStar().Select(u => u.UserName), screen.Leaderboard.ShownRows.Select(r => r.NameText.Text));
        Assert.Equal("Silver League", screen.parts.LeagueNameText.Text);
    }

    [Fact]
    public void A_season_that_ended_while_away_lights_the_badge_and_shows_the_result_first_then_pays_once_across_a_restart()
    {
        var game = new LeagueScreenGame();
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        LeagueWorld.Rank(LeagueType.BRONZE, 2);
        // Both the player and the opponents are written out, since the restarted game loads them
        // from the shared files.
        UserManager.Instance.SaveUserProfile();
        UserManager.Instance.SaveOpponentProfiles();
        var later = game.Restart(TimeSpan.FromDays(9));
        // The rank is set again in the new game, so the expected place doesn't depend on how stars
        // came through loading and nine days away.
        LeagueWorld.Rank(LeagueType.BRONZE, 2);
        var screen = LeagueScreenGame.Screen;
        // The balance is read before the result opens, so the difference below is just what the
        // season paid.
        var coins = CoinWallet.Balance;

        screen.CheckNotification();
        Assert.True(screen.HasNotification);
        screen.OnClickedLeagueButtonMainMenu();
        Assert.Equal(LeagueScreenTypes.RewardIntroScreen, screen.OpenPanel);
        Assert.Equal("Congratulations!", screen.parts.ResultHeader.Text);
        Assert.Equal("#2", screen.parts.ResultRank.Text);

        later.Host.Tap(screen.parts.ResultContinue.Button);
        Assert.Equal(LeagueScreenTypes.RewardScreen, screen.OpenPanel);
        var paid = CoinWallet.Balance - coins;
        // Two gold rewards are due for second place. They are already in the wallet when the
        // reward screen appears, before its collect button has been tapped.
        Assert.Equal(200 + 100, paid);

        var again = later.Restart(TimeSpan.FromMinutes(2));
        // Screen is read afresh because the variable above still points at the controller of the
        // earlier game. The collect button was never tapped, and even so the restart must neither
        // show the result again nor pay again.
        LeagueScreenGame.Screen.OnClickedLeagueButtonMainMenu();
        Assert.Equal(LeagueScreenTypes.LeaderboardScreen, LeagueScreenGame.Screen.OpenPanel);
        Assert.Equal(coins + paid, CoinWallet.Balance);
        Assert.Equal(LeagueType.SILVER, LeagueManager.Player.LeagueType);
        Assert.Empty(again.Log.At(Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void The_global_tab_ranks_the_top_tier_by_level_and_pins_the_players_row_with_6875_less_their_level()
    {
        var game = new LeagueScreenGame();
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        var screen = LeagueScreenGame.Screen;
        screen.OnClickedLeagueButtonMainMenu();

        game.Host.Tap(screen.parts.GlobalTab.Button);

        Assert.True(screen.IsGlobalTab);
        Assert.False(screen.parts.LeaguePanel.ActiveSelf);
        // The number starts after a prefix of three characters in the row's text, so those are cut
        // off before parsing.
        var levels = screen.GlobalRanking.ShownRows.Select(r => int.Parse(r.StarText.Text[3..])).ToList();
        // Equal levels may stand side by side; the order must just never rise.
        Assert.Equal(levels.OrderByDescending(l => l), levels);
        // The pinned place is worked out and not looked up: a player on level 20 would be shown at
        // 6855.
        Assert.Equal((6875 - LeagueManager.Player.Level).ToString(), screen.parts.GlobalPlayerRow.BadgeText.Text);
    }

    [Fact]
    public void A_win_flies_its_stars_into_the_players_row_on_the_popup_and_the_profile_keeps_the_new_count()
    {
        var game = new LeagueScreenGame();
        StarBank.StarCount = 7;
        // The star bank and the profile keep separate counts, so both start at 7 and can be
        // compared after the win.
        LeagueManager.Player.UpdateStarCount(7);
        var opponentsBefore = LeagueManager.Instance.PlayerLeague.Users.Where(u => !ReferenceEquals(u, LeagueManager.Player)).Sum(u => u.StarCount);
        // The win is called once the board is waiting for the player, and the step limit makes a
        // stuck board fail instead of hanging the test.
        Assert.True(game.Host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, 3_000));

        CanvasController.instance!.WinLevel();
        var popup = WinPopup.Instance!;
        Assert.True(game.Host.StepUntil(() => popup.IsOpen, 3_000), "no win popup");
        var card = popup.GameObject.GetComponentInChildren<LeagueWinCard>()!;
        var panel = popup.GameObject.GetComponent<WinPanel>()!;
        Assert.True(card.GameObject.ActiveInHierarchy);
        // The next button stays off while stars are in flight, so the player can't leave before
        // the row has its new count.
        Assert.False(panel.nextButton.Interactable);
        Assert.True(game.Host.StepUntil(() => card.IsSettled, 600), "the stars never landed");

        Assert.Equal(7 + card.StarsWon, StarBank.StarCount);
        Assert.Equal(StarBank.StarCount.ToString(), card.Row.StarText.Text);
        // The profile is loaded back from storage, which shows that the new count was saved and
        // not just displayed.
        Assert.Equal(StarBank.StarCount, UserProfileUtility.LoadUserProfile()!.StarCount);
        Assert.Equal(LeagueManager.Instance.GetUserRank(), card.Row.Rank);
        Assert.True(panel.nextButton.Interactable);
        // Opponents gain stars from a win as well. The total is compared, so a single opponent may
        // stay where it was.
        Assert.True(LeagueManager.Instance.PlayerLeague.Users.Where(u => !ReferenceEquals(u, LeagueManager.Player)).Sum(u => u.StarCount) > opponentsBefore);
    }

    [Fact]
    public void At_home_the_league_page_carries_the_waiting_results_dot_opens_the_result_and_returns_home_on_close()
    {
        var host = new Engine.Hosting.HeadlessHost(seed: 0);
        // This test starts from a prepared home target and not from LeagueScreenGame, and waits
        // until the target reports that it is reached with a season result pending.
        var run = OpenTargets.Start(OpenTargets.Find("home-league"));
        Assert.True(host.StepUntil(() => run.IsReached, 3_000));
        var league = ScrollMenuType.League;
        var button = ScreenManager.instance!.mainPanel!.GetComponentInChildren<NavBarView>()!.Buttons.Single(b => b.ScrollMenuType == league);
        Assert.False(button.IsLocked);
        Assert.Contains(league, NavBarManager.Instance.NotifiedButtons);

        host.Tap(button.GameObject.GetComponentInChildren<Engine.UI.UiButton>()!);

        Assert.Equal(LeagueScreenTypes.RewardIntroScreen, LeagueScreenGame.Screen.OpenPanel);
        // Opening the result is enough to clear the dot; it doesn't wait for the reward to be
        // collected.
        Assert.DoesNotContain(league, NavBarManager.Instance.NotifiedButtons);
        host.Tap(LeagueScreenGame.Screen.parts.ResultContinue.Button);
        host.Tap(LeagueScreenGame.Screen.parts.RewardCollect.Button);
        host.Tap(LeagueScreenGame.Screen.parts.CloseButton.Button);
        Assert.Null(LeagueScreenGame.Screen.OpenPanel);
        // Closing the league must also move the navigation bar back, or the home page would show
        // with the league button still current.
        Assert.Equal(ScrollMenuType.MainMenu, NavBarManager.Instance.CurrentMenuType);
    }

    [Fact]
    public void The_doubled_win_reward_flies_the_wins_stars_a_second_time_before_the_game_moves_on()
    {
        var game = new LeagueScreenGame();
        StarBank.StarCount = 3;
        LeagueManager.Player.UpdateStarCount(3);
        Assert.True(game.Host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, 3_000));
        CanvasController.instance!.WinLevel();
        var popup = WinPopup.Instance!;
        Assert.True(game.Host.StepUntil(() => popup.IsOpen, 3_000));
        var card = popup.GameObject.GetComponentInChildren<LeagueWinCard>()!;
        Assert.True(game.Host.StepUntil(() => card.IsSettled, 600));
        // The count is taken after the first flight has landed, so it already holds the win's own
        // stars.
        var once = StarBank.StarCount;

        CanvasController.instance.GiveDoubleCoin();
        // The card is still settled from the first flight. Without waiting for it to become
        // unsettled, the next wait would succeed at once and the count would be read too early.
        Assert.True(game.Host.StepUntil(() => !card.IsSettled, 200), "the second flight never started");
        Assert.True(game.Host.StepUntil(() => card.IsSettled, 600));

        Assert.Equal(once + LeagueWinCard.StarAmount(), StarBank.StarCount);
        Assert.Equal(StarBank.StarCount.ToString(), card.Row.StarText.Text);
    }

    [Fact]
    public void Dragging_the_leaderboard_scrolls_it_and_the_rows_that_come_into_view_are_drawn()
    {
        var game = new LeagueScreenGame();
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        // As first in the table the player's row is at the top, so the list opens at scroll 0 and
        // the drag has its full way to go.
        LeagueWorld.Rank(LeagueType.BRONZE, 1);
        LeagueScreenGame.Screen.OnClickedLeagueButtonMainMenu();
        var list = LeagueScreenGame.Screen.Leaderboard;
        var box = list.GameObject.GetComponent<Engine.UI.UiRect>()!.ScreenBox;
        Assert.Equal(0f, list.Scroll);

        var input = game.Host.Services.Input;
        var at = box.Center;
        // Press, moves and release get separate steps, because the interface reads the pointer
        // once a step. Ten moves of 40 make a drag of 400.
        input.SetPointer(at, down: true);
        game.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            input.SetPointer(at + new System.Numerics.Vector2(0f, i * 40f), down: true);
            game.Host.Step();
        }

        input.SetPointer(at + new System.Numerics.Vector2(0f, 400f), down: false);
        game.Host.Advance(1f);

        // The lower bound is 300 and not 400, so the list may lose a little of the drag, but it
        // may not run past its end.
        Assert.InRange(list.Scroll, 300f, list.MaxScroll);
        // The row is paired with its index because the view check works by position. The last row
        // in view must be past rank 8 and active, so scrolling has to bring in rows and not just
        // move the first ones.
        var lastInView = list.ShownRows.Select((row, i) => (row, i)).Last(p => list.IsRowInView(p.i));
        Assert.True(lastInView.row.GameObject.ActiveInHierarchy);
        Assert.True(lastInView.row.Rank > 8);
    }

    [Fact]
    public void A_damaged_profile_found_at_start_is_told_to_the_player_once_by_the_notice_banner()
    {
        var files = new MemoryDataFiles();
        // The JSON breaks off after a property name, so it can't be parsed. It is written before
        // the game starts, since the profile is loaded during the start.
        files.WriteText(UserProfileUtility.userProfilePath, "{ \"$type\": \"UserProfile\", \"UserName\": ");
        var game = new LeagueScreenGame(files: files);
        var banner = EngineServices.Current.Scene.FindAll<SaveNoticeBanner>().Single();
        game.Host.Step(2);

        Assert.Equal(ProfileNotice.PlayerText, banner.ShownText);
        Assert.True(files.Exists(UserProfileUtility.userProfilePath + ".damaged"));
        // One second more than the showing time is enough for the banner to go, and with nothing
        // pending the notice can't come up again.
        game.Host.Advance(SaveNoticeBanner.ShowSeconds + 1f);
        Assert.Null(banner.ShownText);
        Assert.False(ProfileNotice.HasPending);
    }
}
