using System.Globalization;
using System.Text.Json.Serialization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>
/// An offer paid by watching <see cref="RVCount"/> rewarded adverts to the end; once complete it rests for
/// <see cref="HoursDelay"/> hours. The adverts watched and the end of the rest are stored, so both survive a restart.
/// </summary>
public sealed class RVPurchaseConfig : PurchaseConfig
{
    /// <summary>Prefix of the stored number of adverts watched in the current cycle.</summary>
    public const string WatchedKeyPrefix = "OB_RVPurchase_Amount_";

    /// <summary>Prefix of the stored moment the offer can be taken again (binary date value as decimal text).</summary>
    public const string ResetKeyPrefix = "OB_RVPur_Rst_";

    private Action? pendingCallback;
    private Action? pendingStep;

    /// <summary>Adverts to watch for one grant.</summary>
    [JsonRequired]
    public int RVCount = 1;

    /// <summary>Hours the offer rests after a grant.</summary>
    [JsonRequired]
    public float HoursDelay;

    /// <inheritdoc />
    public override OfferKind Kind => OfferKind.RewardedAdvert;

    /// <summary>Adverts watched in the current cycle.</summary>
    [JsonIgnore]
    public int Watched
    {
        get => Prefs.GetInt(WatchedKeyPrefix + ID);
        private set => Prefs.SetInt(WatchedKeyPrefix + ID, value);
    }

    /// <summary>When the offer can be taken again; an unreadable or zero stored value means now.</summary>
    [JsonIgnore]
    public DateTime ResetTime
    {
        get
        {
            var text = Prefs.GetString(ResetKeyPrefix + ID, "0");
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary) || binary == 0)
                return Now;
            try
            {
                return DateTime.FromBinary(binary).ToUniversalTime();
            }
            catch (ArgumentException)
            {
                return Now;
            }
        }

        private set => Prefs.SetString(ResetKeyPrefix + ID, value.ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    private static DateTime Now => EngineServices.Current.WallClock.UtcNow;

    /// <inheritdoc />
    public override bool CanPurchase() => ResetTime <= Now;

    /// <inheritdoc />
    public override string GetPrice()
    {
        if (!CanPurchase())
            return TimerText.ToTimerString(ResetTime - Now);
        return RVCount < 2 ? "FREE!" : Watched.ToString(CultureInfo.InvariantCulture) + "/" + RVCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    public override PriceIcon GetPriceIcon() => PriceIcon.RewardedAdvert;

    /// <inheritdoc />
    public override AnalyticsHelper.CurrencyTransactionType TransactionType() => AnalyticsHelper.CurrencyTransactionType.RV;

    /// <inheritdoc />
    public override void DoPurchase(Action callback, Action onStep, string placement)
    {
        pendingCallback = callback;
        pendingStep = onStep;
        if (!GantryPackagesPlexaBridge.AreAdsImplemented() || ADSManager.Instance is not { } adverts)
        {
            Log.Warning("No Plexa, RV System not implemented");
            return;
        }

        adverts.ShowRewarded("RVPurchase" + ID, OnAdvertEnded);
    }

    /// <summary>An advert of this offer ended; only one watched to the end counts.</summary>
    public void OnAdvertEnded(bool watched)
    {
        if (!watched)
            return;
        var count = Watched + 1;
        if (count < RVCount)
        {
            Watched = count;
            pendingStep?.Invoke();
            return;
        }

        Watched = 0;
        ResetTime = Now.AddHours(HoursDelay);
        var done = pendingCallback;
        pendingCallback = null;
        done?.Invoke();
    }
}
