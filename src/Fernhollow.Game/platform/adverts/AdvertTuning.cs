using System.Globalization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>The authored look and timing of the stand-in adverts (content/platform/adverts.json).</summary>
public sealed class AdvertTuning : IValidatedContent
{
    /// <summary>Path of the file below the content root.</summary>
    public const string ContentPath = "platform/adverts.json";

    private static readonly PerGameSlot<AdvertTuning> Installed = new();

    /// <summary>Real seconds a rewarded advert runs before its reward is earned.</summary>
    public float rewardedSeconds = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float interstitialSeconds = 3f;

    /// <summary>Real seconds the "no reward" note stays after a rewarded advert is closed early.</summary>
    public float earlyCloseNoticeSeconds = 1.5f;

    /// <summary>Height of the banner strip in logical pixels.</summary>
    public float bannerHeight = 96f;

    /// <summary>The products the cards show, in turn.</summary>
    public List<AdvertCreative> creatives = [new() { title = "Mossy Mugs", tagline = "Tea that tastes like a rainy walk" }];

    /// <summary>The current game's tuning: the installed content, or these defaults.</summary>
    public static AdvertTuning Current
    {
        get => Installed.GetOrCreate(() => new AdvertTuning());
        set => Installed.Set(value);
    }

    /// <summary>Reads and checks the file below <paramref name="loader"/>'s root; a content folder without it gets the defaults.</summary>
    public static AdvertTuning Load(ContentLoader loader) => loader.Exists(ContentPath) ? loader.Load<AdvertTuning>(ContentPath) : new AdvertTuning();

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(rewardedSeconds is > 0f and <= 60f, nameof(rewardedSeconds), "must be more than 0 and at most 60 seconds");
        check.Require(interstitialSeconds is >= 0f and <= 60f, nameof(interstitialSeconds), "must be from 0 to 60 seconds");
        check.Require(earlyCloseNoticeSeconds is > 0f and <= 10f, nameof(earlyCloseNoticeSeconds), "must be more than 0 and at most 10 seconds");
        check.Require(bannerHeight is >= 40f and <= 200f, nameof(bannerHeight), "must be from 40 to 200 pixels");
        check.Require(creatives is { Count: > 0 }, nameof(creatives), "needs at least one product");
        for (var i = 0; i < creatives.Count; i++)
        {
            var field = string.Create(CultureInfo.InvariantCulture, $"{nameof(creatives)}[{i}]");
            var creative = check.Present(creatives[i], field);
            check.Require(!string.IsNullOrWhiteSpace(creative.title) && creative.title.Length <= 24, $"{field}.title", "must be a name of 1 to 24 characters");
            check.Require(creative.tagline is { Length: <= 40 }, $"{field}.tagline", "must be at most 40 characters");
            check.Require(IsColour(creative.colour), $"{field}.colour", "must be a colour #RRGGBB");
        }
    }

    private static bool IsColour(string? text) =>
        text is { Length: 7 } && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
}
