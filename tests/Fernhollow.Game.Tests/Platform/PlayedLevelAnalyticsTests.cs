/*
 * Plays levels through the home screen, HUD and popups in a headless host and checks which
 * analytics events come out, in what order and with what values. Most tests begin with
 * StartLevelFromHome, which stores progress and coins before the game starts and returns once a
 * stack waits to be thrown. They then force a win or a loss, or use an advert or a paid continue,
 * and read the events from the in-memory output. Coin amounts are checked against the balance in
 * Prefs, and event fields are text, so expected numbers go through Number.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Tests.Play;
using Fernhollow.Game.Tests.Shell;

namespace Fernhollow.Game.Tests.Platform;

public class PlayedLevelAnalyticsTests
{
    [Fact]
    public void A_won_level_reports_its_start_coins_double_offer_and_finish_in_order()
    {
        // Five levels won makes the sixth the one being played, hence the "6" in the events below.
        var host = StartLevelFromHome(won: 5, coins: 100f);
        // Pins the moves left, so that the finish event has a known value to report.
        UIController.instance!.MovesCount = 5;
        CanvasController.instance!.WinLevel();
        // By the end of the opening animation all four events must be out. The frame limit turns a
        // popup that never opens into a failed assert.
        Assert.True(host.StepUntil(() => WinPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200));

        var events = Output().Events;
        Assert.Equal(["game_started", "item_transaction", "rewarded_button_shown", "game_finished"], events.Select(e => e.Name));
        var (started, coins, button, finished) = (events[0], events[1], events[2], events[3]);
        var level = LevelManagerMoves();
        Assert.Equal(("6", "6", level.Moves, level.Objectives), (started["level"], started["ordinal"], started["levelMoves"], started["numberOfObjectives"]));
        Assert.Equal(("GOLD", "soft_currency", "In", "Win", "6"), (coins["item"], coins["itemType"], coins["transactionType"], coins["placement"], coins["level"]));
        // The size of the win payment is not fixed here but worked out from the stored balance: if
        // 140 is stored after starting with 100, the event must carry 40 units and a balance of
        // 140.
        var paid = Prefs.GetFloat(CoinBalance.CurrencyKey) - 100f;
        Assert.Equal((Number(paid), Number(100f + paid), "1"), (coins["nbUnits"], coins["balance"], coins["unitCost"]));
        Assert.Equal("DoubleCoin", button["placement"]);
        Assert.Equal(("6", "true", "5", "0"), (finished["level"], finished["status"], finished["movesLeft"], finished["egpsUsed"]));
        // The start and the finish lie many frames apart, yet carry the same time, because the
        // host's wall clock stands still while frames are stepped.
        Assert.All(events, e => Assert.Equal(host.Services.WallClock.UtcNow, e.UtcTime));
    }

    [Fact]
    public void Half_a_minute_into_the_run_a_win_shows_the_interstitial_first_and_the_win_popup_once_it_is_closed()
    {
        var host = StartLevelFromHome(won: 5, coins: 100f);
        // 30 s meets the default wait before a first interstitial. The tests that win sooner go
        // straight to the win popup.
        host.Advance(30f);
        CanvasController.instance!.WinLevel();
        var overlay = (AdvertOverlay?)null;
        // The overlay is read anew each frame, as it may still be null when the win begins; the
        // assignment keeps it for the steps below.
        Assert.True(host.StepUntil(() => (overlay = PublisherSdk.Current.Adverts.Overlay) is { IsShowing: true }, maxFrames: 600));
        Assert.Equal(AdvertKind.Interstitial, overlay!.Kind);

        // Long enough for the close button to work, which shows that the advert waits for the
        // player's tap and does not close by itself.
        host.Advance(5f);
        Assert.False(WinPopup.Instance is { IsOpen: true });
        host.Tap(overlay.closeButton);
        Assert.True(host.StepUntil(() => WinPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200));

        // The coins are reported after the interstitial, so the win flow stays held until the
        // advert is closed.
        Assert.Equal(["game_started", "interstitial_shown", "item_transaction", "rewarded_button_shown", "game_finished"], Output().Names);
        Assert.Equal("Win", Output().Events[1]["type"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_doubled_win_coins_are_reported_only_after_the_advert_was_watched_to_the_end(bool watchToTheEnd)
    {
        var host = StartLevelFromHome(won: 5, coins: 100f);
        UIController.instance!.MovesCount = 5;
        CanvasController.instance!.WinLevel();
        Assert.True(host.StepUntil(() => WinPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200));
        var balanceAfterWin = Prefs.GetFloat(CoinBalance.CurrencyKey);
        // Drops the events of the start and the win, leaving only what the double button causes.
        Output().Clear();

        host.Tap(GameHud.instance!.winPanel.doubleButton);
        var overlay = PublisherSdk.Current.Adverts.Overlay!;
        // A rewarded advert counts down 5 s: 5.5 s earns the reward, 2 s is an early close.
        host.Advance(watchToTheEnd ? 5.5f : 2f);
        host.Tap(watchToTheEnd ? overlay.collectButton : overlay.closeButton);
        // An early close first shows a note and ends the advert only after it, so the outcome is
        // read once that time has passed.
        host.Advance(3f);

        var names = Output().Names;
        if (watchToTheEnd)
        {
            Assert.Equal(["rewarded_shown", "item_transaction"], names);
            Assert.Equal(("true", "DoubleCoin"), (Output().Events[0]["watched"], Output().Events[1]["placement"]));
            Assert.True(Prefs.GetFloat(CoinBalance.CurrencyKey) > balanceAfterWin);
        }
        else
        {
            Assert.Equal(["rewarded_shown"], names);
            Assert.Equal("false", Output().Events[0]["watched"]);
            Assert.Equal(balanceAfterWin, Prefs.GetFloat(CoinBalance.CurrencyKey));
        }
    }

    /// <summary>
    /// The two cases lie on either side of the 5 s countdown: 1 s closes without a reward, 6 s has
    /// earned it.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    public void Escape_on_an_advert_over_the_win_popup_closes_only_the_advert(float watchedSeconds)
    {
        var host = StartLevelFromHome(won: 5, coins: 100f);
        CanvasController.instance!.WinLevel();
        Assert.True(host.StepUntil(() => WinPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200));
        var balanceAfterWin = Prefs.GetFloat(CoinBalance.CurrencyKey);
        host.Tap(GameHud.instance!.winPanel.doubleButton);
        host.Advance(watchedSeconds);

        // One key press must reach the advert alone. If the popup underneath took it too, the
        // popup would close and the last screen would no longer be FINISH.
        host.Press(Fernhollow.Engine.Input.Key.Escape);
        host.Advance(3f);

        Assert.False(PublisherSdk.Current.Adverts.IsShowing);
        if (watchedSeconds < 5f)
        {
            Assert.True(WinPopup.Instance is { IsOpen: true });
            Assert.Equal(Screen.FINISH, ScreenManager.instance!.lastScreen);
            Assert.Equal(balanceAfterWin, Prefs.GetFloat(CoinBalance.CurrencyKey));
        }
        else
        {
            // Watched to the end, Escape collects like the collect button: the doubled coins are paid.
            Assert.True(Prefs.GetFloat(CoinBalance.CurrencyKey) > balanceAfterWin);
        }
    }

    /// <summary>
    /// Five levels won is too few for a league to be running, twenty is enough.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(20, true)]
    public void While_a_league_runs_the_level_start_carries_the_players_rank_and_stars(int won, bool inLeague)
    {
        StartLevelFromHome(won, coins: 100f);

        var started = Output().Events.First(e => e.Name == "game_started");
        if (inLeague)
        {
            var league = LeagueManager.Existing!;
            Assert.Equal((league.GetUserRank(), LeagueManager.Player.StarCount), ((int)started.Context["rank"]!, (int)started.Context["stars"]!));
            // Ranks start at 1 and may go one past NumberOfUsers, so with 10 users a rank of 11
            // still passes.
            Assert.InRange((int)started.Context["rank"]!, 1, league.PlayerLeague.NumberOfUsers + 1);
        }
        else
        {
            // Outside a league the context carries no entries at all, not a rank or star count of
            // zero.
            Assert.Empty(started.Context);
        }
    }

    [Fact]
    public void A_lost_level_reports_its_start_and_a_lost_finish_with_what_was_left()
    {
        var host = StartLevelFromHome(won: 2, coins: 100f);
        var goals = UIController.instance!;
        // Read before the fail panel opens, as the finish event must report the objectives open at
        // that moment.
        var objectives = goals.GetObjectivesLeft();
        // With no moves left, movesUsed must equal the whole initial count, although nothing was
        // thrown: it follows from the counter, not from the throws.
        goals.MovesCount = 0;
        goals.OpenFailPanel();
        Assert.True(host.StepUntil(() => FailPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200));

        var events = Output().Events;
        Assert.Equal(["game_started", "game_finished"], events.Select(e => e.Name));
        var finished = events[1];
        Assert.Equal(("3", "false", "0"), (finished["level"], finished["status"], finished["movesLeft"]));
        Assert.Equal((Number(goals.initialMoveCount), Number(objectives)), (finished["movesUsed"], finished["objectivesLeft"]));
    }

    [Fact]
    public void The_first_run_coin_seed_and_coins_paid_for_a_continue_are_reported_with_the_balance_after_them()
    {
        var host = new HeadlessHost(seed: 2);
        // No coins are stored beforehand, so the game gives its first-run seed. The goal of 500
        // Blue with a single move makes the one throw below end in a fail.
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true, Content = PlayContent.BlueBoard(blue: 500, moves: 1) });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        var seed = Prefs.GetFloat(CoinBalance.CurrencyKey);
        // Setting the balance directly must not be reported as a transaction, since exactly two
        // are expected below. It also makes the continue easy to check: 500 less its price of 100
        // leaves 400.
        CanvasController.instance!.Currency = 500f;
        InteractionController.instance!.SimulationInjection(0.5f);
        Assert.True(host.StepUntil(() => ScreenManager.instance!.lastScreen == Screen.FAIL, maxFrames: 6_000));
        host.Advance(0.5f);

        host.Tap(GameHud.instance!.outOfMovesPanel.continueCostButton);

        var transactions = Output().Events.Where(e => e.Name == "item_transaction").ToList();
        Assert.Equal(2, transactions.Count);
        // The purse was empty before the seed, so the amount and the balance after it are the same
        // number.
        Assert.Equal(("InitialSeedCoin", "In", Number(seed), Number(seed)), (transactions[0]["placement"], transactions[0]["transactionType"], transactions[0]["nbUnits"], transactions[0]["balance"]));
        Assert.Equal(("ContinueWithFiveMoves", "Out", "100", "400"), (transactions[1]["placement"], transactions[1]["transactionType"], transactions[1]["nbUnits"], transactions[1]["balance"]));
        Assert.Equal("2", transactions[1]["level"]);
    }

    // Home with some levels won, tutorials done, then the start button, as a returning player does.
    internal static HeadlessHost StartLevelFromHome(int won, float coins)
    {
        var host = new HeadlessHost(seed: 5);
        // Progress, coins and tutorial flags must be stored before Start, so that the game comes
        // up as it would for a returning player.
        Prefs.SetInt(CanvasController.LevelKey, won);
        Prefs.SetInt(CanvasController.CurrentLevelKey, won);
        Prefs.SetFloat(CoinBalance.CurrencyKey, coins);
        foreach (var key in FernhollowGame.TutorialKeys)
            Prefs.SetInt(key, 1);
        FernhollowGame.Start(new GameStartOptions());
        Assert.True(host.StepUntil(() => MainMenuManager.instance is { IsActiveAndEnabled: true }, maxFrames: 600));
        host.Advance(0.5f);
        // Nothing may be reported before the start button is tapped; in particular, stored coins
        // mean no first-run seed. Tests can therefore rely on game_started being the first event.
        Assert.Empty(Output().Lines);
        host.Tap(MainMenuManager.instance!.startButton);
        // A waiting centre stack means that the level has finished building and takes throws.
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        host.Advance(0.5f);
        return host;
    }

    /// <summary>
    /// Takes the expected values from the loaded level itself, so retuning that level does not
    /// break the test.
    /// </summary>
    private static (string Moves, string Objectives) LevelManagerMoves()
    {
        var levels = Fernhollow.Game.Data.LevelManager.instance!;
        return (Number(levels.GetMoveCount()), Number(levels.GetNumberOfObjectives()));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every machine, and whole amounts come
    /// out bare: 100f gives "100".
    /// </summary>
    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static MemoryAnalyticsOutput Output() => RewardedAdvertTests.Output();
}
