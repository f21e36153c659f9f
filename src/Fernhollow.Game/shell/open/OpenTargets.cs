/*
 * Maps a name to a way of starting the game and a route to play from there. The list is built
 * once, when the class is initialised: calls such as AtLevel(3) run then and only produce the
 * setup delegate, while the setups and routes themselves wait until a target is started. Find
 * scans the list in order ignoring case, so "Shop" finds "shop", and of two entries whose names
 * differ only in case the later could not be found. Start then takes the found entry, runs its
 * setup, starts the game and hands the entry to an OpenRun. Settled reads the popup stack of the
 * game on the calling thread, so it answers for that game alone.
 */
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Economy.Shop.UI;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Progression.Screens;
using Fernhollow.Game.Progression.Ui;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Tools;

namespace Fernhollow.Game.Shell.Open;

/// <summary>
/// The catalogue of screens the window can open directly, in the order the contact sheet shows them. A screen
/// registers itself here with one line.
/// </summary>
public static class OpenTargets
{
    /// <summary>Every target.</summary>
    public static IReadOnlyList<OpenTarget> All { get; } =
    [
        new("loading", "the loading screen with its progress bar", OpenSteps.HoldLoading, OpenSteps.Loading),
        new("home", "the home screen's level map of a player with four levels won", OpenSteps.WithLevelsWon(4), OpenSteps.Home),
        new("home-hard", "the home screen when the level to play is a hard one", OpenSteps.WithLevelsWon(7), OpenSteps.Home),
        new("home-after-win", "the level map after a win, once it has walked on to the next level", OpenSteps.WithLevelsWon(4), OpenSteps.HomeAfterWin),
        new("quit-confirm", "the question before the game closes, asked by Escape at home", OpenSteps.WithLevelsWon(4), OpenSteps.QuitConfirm),
        new("lives", "the home lives popup counting down to the next life", LiveEventOpenSteps.WithLives(2, 7.5f), LiveEventOpenSteps.HomeLives),
        new("lives-full", "the home lives popup with every life", LiveEventOpenSteps.WithLives(5, 0f), LiveEventOpenSteps.HomeLives),
        new("out-of-lives", "the start button with no life left opens the lives popup", LiveEventOpenSteps.WithLives(0, 3f), LiveEventOpenSteps.StartWithoutLives),
        new("lives-leave", "leaving a level: the confirmation that it costs a life", OpenSteps.AtLevel(3), LiveEventOpenSteps.LeaveLevel),
        new("spin", "today's wheel of the daily spin", OpenSteps.WithLevelsWon(4), LiveEventOpenSteps.SpinScreen),
        new("spin-turning", "the wheel turning toward the drawn slice", OpenSteps.WithLevelsWon(4), LiveEventOpenSteps.SpinTurning),
        new("spin-result", "the spin's reward, to collect or double", OpenSteps.WithLevelsWon(4), LiveEventOpenSteps.SpinResult),
        new("streak", "the win-streak ladder with a checkpoint to claim", LiveEventOpenSteps.WithStreak(7, 1, ended: false), LiveEventOpenSteps.StreakLadder),
        new("streak-end", "the win streak's rewards handed out after its window closed", LiveEventOpenSteps.WithStreak(7, 1, ended: true), LiveEventOpenSteps.StreakHandOut),
        new("streak-warning", "giving up a level with streak progress: the warning", LiveEventOpenSteps.WithStreak(5, 0, ended: false), LiveEventOpenSteps.StreakWarning),
        new("quests", "the weekly quests with two done and the first chest ready", LiveEventOpenSteps.WithQuests, LiveEventOpenSteps.QuestsScreen),
        new("reward-flight", "given coins and a life flying to their counters", LiveEventOpenSteps.WithLives(3, 5f), LiveEventOpenSteps.CoinFlight),
        new("game", "level 3 being played", OpenSteps.AtLevel(3), OpenSteps.InLevel),
        new("hard-level", "the banner that opens a hard level", OpenSteps.AtLevel(8), OpenSteps.HardLevelBanner),
        new("pause-menu", "the in-game menu", OpenSteps.AtLevel(3), OpenSteps.PauseMenu),
        new("focus-pause", "the card shown while the window is in the background", OpenSteps.AtLevel(3), OpenSteps.FocusLost),
        new("out-of-moves", "the offer of five more moves", OpenSteps.AtLevel(2), OpenSteps.OutOfMoves),
        new("finish-win", "the win popup with its coins", OpenSteps.AtLevel(2), OpenSteps.FinishWin),
        new("finish-win-double", "the win popup offering to double the coins for an advert", OpenSteps.AtLevel(6), OpenSteps.FinishWin),
        new("finish-fail", "the fail popup", OpenSteps.AtLevel(2), OpenSteps.FinishFail),
        new("tutorial-first-throw", "the first level's tutorial: the panel and the hand sweeping over the lanes", OnboardingOpenSteps.Fresh(1), OnboardingOpenSteps.FirstThrow),
        new("tutorial-box", "the crate tip on the level of the guided box throw", OnboardingOpenSteps.BeforeBoxThrow(13), OnboardingOpenSteps.FeatureTip),
        new("tutorial-box-hand", "the hand pointing at the lanes beside the crates once the tip is closed", OnboardingOpenSteps.BeforeBoxThrow(13), OnboardingOpenSteps.BoxThrowHand),
        new("feature-tip", "the tip that introduces ice on its level", OnboardingOpenSteps.Fresh(14), OnboardingOpenSteps.FeatureTip),
        new("long-turn", "level 7 played by random throws until a long turn hurries its merges", OpenSteps.AtLevel(7), Play.PlayOpenSteps.LongTurn),
        new("dragon-egg", "dragon eggs on the level that introduces them", OpenSteps.AtLevel(23), OpenSteps.InLevel),
        new("gift-chest", "a gift chest on the level that introduces it", OpenSteps.AtLevel(26), OpenSteps.InLevel),
        new("gift", "the reward screen of an opened gift chest", OpenSteps.AtLevel(26), OnboardingOpenSteps.GiftScreen),
        new("settings", "the settings popup over a level", OpenSteps.AtLevel(3), Settings.SettingsSteps.OpenSettings),
        new("colour-symbols", "level 3 with the colour-blind symbols on piles and goals", Settings.SettingsSteps.ColorSymbolsAtLevel3, OpenSteps.InLevel),
        new("boosters", "the booster bar at the first booster's unlock, with its introduction panel", BoosterOpenSteps.Introduction, BoosterOpenSteps.IntroductionPanel),
        new("booster-bar", "the booster bar with inventories, a price and a lock", BoosterOpenSteps.Bar, OpenSteps.InLevel),
        new("booster-shuffler", "the shuffler rearranging the board", BoosterOpenSteps.Bar, BoosterOpenSteps.Shuffling),
        new("booster-swapper", "the block swapper bought with coins, dealing its stack", BoosterOpenSteps.Bar, BoosterOpenSteps.Swapping),
        new("booster-destroyer", "the column destroyer emptying a row", BoosterOpenSteps.Bar, BoosterOpenSteps.Destroying),
        new("booster-rocket", "the rocket collecting a row", BoosterOpenSteps.BarWithRocket, BoosterOpenSteps.Rocketing),
        new("out-of-moves-boosters", "the continue offer that comes with boosters", BoosterOpenSteps.Bar, BoosterOpenSteps.ContinueWithBoosters),
        new("advert", "a rewarded advert counting down to its reward", OpenSteps.AtLevel(5), AdvertOpenSteps.RewardedAdvert),
        new("advert-closed", "a rewarded advert closed early: no reward", OpenSteps.AtLevel(5), AdvertOpenSteps.RewardedAdvertClosedEarly),
        new("interstitial", "an interstitial advert before it can be closed", OpenSteps.AtLevel(5), AdvertOpenSteps.Interstitial),
        new("banner", "level 5 with the banner advert at the bottom", OpenSteps.AtLevel(5), AdvertOpenSteps.Banner),
        new("privacy", "the privacy card of the settings", OpenSteps.AtLevel(5), AdvertOpenSteps.Privacy),
        new("shop", "the shop on its featured offers", OpenSteps.AtLevel(2), ShopOpenSteps.Shop),
        new("shop-coins", "the shop's coin packs, where a player short of coins lands", OpenSteps.AtLevel(2), ShopOpenSteps.Coins),
        new("shop-market", "the catalogue shop of store items", OpenSteps.AtLevel(2), ShopOpenSteps.Market),
        new("shop-dialog", "the local store's purchase confirmation", OpenSteps.AtLevel(2), ShopOpenSteps.Dialog),
        new("shop-granted", "a bought bundle and what it gave", OpenSteps.AtLevel(2), ShopOpenSteps.Granted),
        new("debug", "the tester's debug page", DebugOpenSteps.Setup, DebugOpenSteps.Page),
        new("home-league", "the home screen's avatar and league buttons, a season's result waiting", OpenSteps.WithLevelsWon(19), LeagueOpenSteps.HomeWithResult),
        new("finish-league", "the win popup with the stars flown into the player's league row", LeagueOpenSteps.Returning, LeagueOpenSteps.WinStars),
        new("league", "the league intro of the first visit", LeagueOpenSteps.FirstVisit, LeagueOpenSteps.Intro),
        new("leaderboard", "the season's leaderboard scrolled to the player", LeagueOpenSteps.Returning, LeagueOpenSteps.Leaderboard),
        new("league-global", "the global ranking tab with the player's row pinned", LeagueOpenSteps.Returning, LeagueOpenSteps.Global),
        new("league-result", "a finished season's result", LeagueOpenSteps.Returning, LeagueOpenSteps.Result),
        new("league-reward", "the rewards of a finished season", LeagueOpenSteps.Returning, LeagueOpenSteps.Reward),
        new("avatar", "the avatar window", LeagueOpenSteps.FirstVisit, LeagueOpenSteps.Avatar),
        new("change-name", "the change-name popup refusing a short name", LeagueOpenSteps.FirstVisit, LeagueOpenSteps.ChangeName),
        new("level-1", "level 1", OpenSteps.AtLevel(1), OpenSteps.InLevel),
        new("level-5", "level 5", OpenSteps.AtLevel(5), OpenSteps.InLevel),
        new("level-10", "level 10", OpenSteps.AtLevel(10), OpenSteps.InLevel),
        new("level-20", "level 20", OpenSteps.AtLevel(20), OpenSteps.InLevel),
        new("level-30", "level 30", OpenSteps.AtLevel(30), OpenSteps.InLevel),
        new("level-40", "level 40", OpenSteps.AtLevel(40), OpenSteps.InLevel),
        new("level-50", "level 50", OpenSteps.AtLevel(50), OpenSteps.InLevel),
        new("level-60", "level 60", OpenSteps.AtLevel(60), OpenSteps.InLevel),
    ];

    /// <summary>The names of every target, comma separated.</summary>
    public static string Names => string.Join(", ", All.Select(t => t.Name));

    /// <summary>The target named <paramref name="name"/>; throws <see cref="ArgumentException"/> naming the choices when there is none.</summary>
    public static OpenTarget Find(string name) =>
        All.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"There is no screen '{name}' to open. Screens: {Names}.");

    /// <summary>
    /// Starts the game in the current engine services on the way to <paramref name="target"/>, with <paramref name="options"/>
    /// adjusted by the target; returns the run that tells when it is reached.
    /// </summary>
    public static OpenRun Start(OpenTarget target, GameStartOptions? options = null)
    {
        // The nesting fixes the order: the options are defaulted, Setup turns them into the ones
        // to use, and only then does the game start. Setup may write preferences as well as change
        // options, so running it after the start would let the game begin without them. Start has
        // to receive what Setup returns, not the caller's options, or the adjustments would be
        // lost. For "game", the setup made by AtLevel(3) gets the caller's options, or fresh ones
        // when null was passed, and its result is what starts the game. If Setup throws, the game
        // is not started.
        FernhollowGame.Start(target.Setup(options ?? new GameStartOptions()));
        // The run begins after the game has started because a route counts its steps from the
        // first frame and works on the running game's scenes. The whole target is passed on, and
        // its Route is a function, not a ready enumerator: an iterator's enumerator can be walked
        // only once, so calling the function again gives a later run of the same entry its own
        // steps. For "long-turn" those steps enter the level, add a PlayBot, throw the waiting
        // stack and wait until a turn hurries or the bot is over. This method waits for none of
        // that itself, so callers must ask the returned run whether the screen is reached.
        return OpenRun.Begin(target);
    }

    /// <summary>True while nothing on screen still pops in or out.</summary>
    internal static bool Settled => !PopupStack.Current.AnyAnimating;
}
