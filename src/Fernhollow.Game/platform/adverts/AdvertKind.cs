namespace Fernhollow.Game.Platform.Adverts;

/// <summary>What the full-screen overlay is showing.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
    Privacy,
}
