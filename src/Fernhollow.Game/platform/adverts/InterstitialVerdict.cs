namespace Fernhollow.Game.Platform.Adverts;

/// <summary>Whether the pacing rules let an interstitial show now, and if not, which rule holds it back.</summary>
public enum InterstitialVerdict
{
    Allowed,
    Disabled,
    BeforeFirstCumulative,
    BeforeFirst,
    BeforeSessionFirst,
    TooSoonAfterRewarded,
    TooSoonAfterInterstitial,
}
