/*
 * Runs the interstitial pacing decision against a table of named situations. Each row changes a
 * new config, describes the player's advert history as a PacingState built by Played, and names
 * the verdict that InterstitialRules.Decide must return for the two. No host or clock is involved,
 * since the elapsed times are passed in as plain seconds. Several rows come in pairs around a
 * limit, such as 29 and 30 s, which fixes that a wait is over at the exact value.
 */
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform.Adverts;

namespace Fernhollow.Game.Tests.Platform;

public class InterstitialRulesTests
{
    // The shipped defaults: no cumulative or per-session wait, 30 s before the first and between two, 3 games cut the
    // wait short, 5 s after a rewarded advert.
    public static TheoryData<string, Action<InterstitialAdFrequencyConfig>, PacingState, InterstitialVerdict> Cases => new()
    {
        { "switched off", c => c.enableInterstitial = false, Played(600, shown: 3, sinceLast: 500), InterstitialVerdict.Disabled },
        { "first, too early in the run", _ => { }, Played(29), InterstitialVerdict.BeforeFirst },
        { "first, on time", _ => { }, Played(30), InterstitialVerdict.Allowed },
        { "first, play time over runs too short", c => c.cumulativeDelayInSecondsBeforeFirstInterstitialAd = 300, Played(200, cumulative: 299), InterstitialVerdict.BeforeFirstCumulative },
        { "first, play time over runs reached", c => c.cumulativeDelayInSecondsBeforeFirstInterstitialAd = 300, Played(40, cumulative: 300), InterstitialVerdict.Allowed },
        { "the first-ever waits only apply before the first ever", _ => { }, Played(5, shown: 1), InterstitialVerdict.Allowed },
        { "session's first, too early", c => c.delayInSecondsBeforeSessionFirstInterstitialAd = 60, Played(59, shown: 4, shownThisRun: 0), InterstitialVerdict.BeforeSessionFirst },
        { "session's first, on time", c => c.delayInSecondsBeforeSessionFirstInterstitialAd = 60, Played(60, shown: 4, shownThisRun: 0), InterstitialVerdict.Allowed },
        { "between two, too soon", _ => { }, Played(300, shown: 2, sinceLast: 29, games: 2), InterstitialVerdict.TooSoonAfterInterstitial },
        { "between two, on time", _ => { }, Played(300, shown: 2, sinceLast: 30, games: 1), InterstitialVerdict.Allowed },
        { "between two, enough games cut the wait short", _ => { }, Played(300, shown: 2, sinceLast: 10, games: 3), InterstitialVerdict.Allowed },
        { "between two, no games cap", c => c.maxGamesBetweenInterstitialAds = 0, Played(300, shown: 2, sinceLast: 10, games: 9), InterstitialVerdict.TooSoonAfterInterstitial },
        { "just after a rewarded advert", _ => { }, Played(300, shown: 2, sinceLast: 100, sinceRewarded: 4), InterstitialVerdict.TooSoonAfterRewarded },
        { "a while after a rewarded advert", _ => { }, Played(300, shown: 2, sinceLast: 100, sinceRewarded: 5), InterstitialVerdict.Allowed },
        { "-1 turns a wait off", c => c.delayInSecondsBetweenInterstitialAds = -1, Played(300, shown: 2, sinceLast: 1), InterstitialVerdict.Allowed },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pacing_rules_hold_back_an_interstitial_until_each_wait_has_passed(string situation, Action<InterstitialAdFrequencyConfig> tune, PacingState state, InterstitialVerdict expected)
    {
        // A new config per row keeps one row's change from leaking into the next; a row with an
        // empty change runs on the defaults.
        var config = new InterstitialAdFrequencyConfig();
        tune(config);

        Assert.True(expected == InterstitialRules.Decide(config, state), situation);
    }

    /// <summary>
    /// Fills in what a row leaves out. Play time over runs equals the session time, and the adverts
    /// shown this run are 0 or 1, so Played(5, shown: 1) counts its one advert as shown in this
    /// run, while a row about the session's first must pass shownThisRun: 0 itself. A left-out
    /// sinceLast or sinceRewarded stays null, which is different from 0 s ago.
    /// </summary>
    private static PacingState Played(double session, double? cumulative = null, int shown = 0, double? sinceLast = null, double? sinceRewarded = null, int games = 0, int? shownThisRun = null) =>
        new(session, cumulative ?? session, shown, shownThisRun ?? Math.Min(shown, 1), sinceLast, sinceRewarded, games);
}
