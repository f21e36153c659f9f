using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>
/// Keeps the facts the pacing rules need, on real (unscaled) time: when this run started, when the last adverts closed,
/// games since the last interstitial, and, across runs, the play time and the interstitials shown on this install.
/// </summary>
public sealed class InterstitialPacing
{
    /// <summary>Preference key of the real seconds played before this run.</summary>
    public const string PlaySecondsKey = "AdsPlaySeconds";

    /// <summary>Preference key of the interstitials shown on this install.</summary>
    public const string ShownKey = "AdsInterstitialsShown";

    private readonly double sessionStart;
    private readonly double playedBefore;
    private double? lastInterstitial;
    private double? lastRewarded;
    private int shownThisSession;
    private int gamesSinceInterstitial;

    /// <summary>Starts a run now.</summary>
    public InterstitialPacing()
    {
        sessionStart = Now;
        playedBefore = Prefs.GetFloat(PlaySecondsKey);
    }

    private static double Now => EngineServices.Current.Clock.UnscaledTime;

    /// <summary>The facts as of now.</summary>
    public PacingState State => new(
        Now - sessionStart,
        playedBefore + Now - sessionStart,
        Prefs.GetInt(ShownKey),
        shownThisSession,
        Now - lastInterstitial,
        Now - lastRewarded,
        gamesSinceInterstitial);

    /// <summary>The verdict of the rules of the current remote record, as of now.</summary>
    public InterstitialVerdict Verdict() => InterstitialRules.Decide(RemoteConfigManager.InterstitialAdFrequencyConfig, State);

    /// <summary>Counts one finished game and keeps the play time.</summary>
    public void GameFinished()
    {
        gamesSinceInterstitial++;
        SavePlayTime();
    }

    /// <summary>An interstitial has just closed.</summary>
    public void InterstitialClosed()
    {
        lastInterstitial = Now;
        shownThisSession++;
        gamesSinceInterstitial = 0;
        Prefs.SetInt(ShownKey, Prefs.GetInt(ShownKey) + 1);
        SavePlayTime();
    }

    /// <summary>A rewarded advert has just closed.</summary>
    public void RewardedClosed() => lastRewarded = Now;

    private void SavePlayTime() => Prefs.SetFloat(PlaySecondsKey, (float)(playedBefore + Now - sessionStart));
}
