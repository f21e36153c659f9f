namespace Fernhollow.Game.Platform.Adverts;

/// <summary>What the interstitial pacing rules look at: play time, interstitials shown, and the time and games since the last adverts.</summary>
/// <param name="SessionSeconds">Real seconds since this run started.</param>
/// <param name="CumulativeSeconds">Real seconds played over every run, this one included.</param>
/// <param name="ShownEver">Interstitials shown on this install.</param>
/// <param name="ShownThisSession">Interstitials shown in this run.</param>
/// <param name="SinceLastInterstitial">Real seconds since the last interstitial closed in this run, or null when none did.</param>
/// <param name="SinceLastRewarded">Real seconds since the last rewarded advert closed in this run, or null when none did.</param>
/// <param name="GamesSinceInterstitial">Games finished since the last interstitial (or since the run started).</param>
public readonly record struct PacingState(
    double SessionSeconds,
    double CumulativeSeconds,
    int ShownEver,
    int ShownThisSession,
    double? SinceLastInterstitial,
    double? SinceLastRewarded,
    int GamesSinceInterstitial);
