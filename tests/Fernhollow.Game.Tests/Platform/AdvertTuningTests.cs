/*
 * Checks that the advert settings file is validated on load and that the shipped one passes. Each
 * bad case writes a file with one faulty member to a temporary content folder, and the load must
 * fail with an error naming that file and field.
 */
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Tests.Data;

namespace Fernhollow.Game.Tests.Platform;

public class AdvertTuningTests
{
    /// <summary>
    /// A valid entry to put before a bad one, so the error has to carry index 1 rather than 0.
    /// </summary>
    private const string Good = """{ "title": "Mossy Mugs", "tagline": "Tea", "colour": "#5FA86B" }""";

    [Theory]
    [InlineData("\"rewardedSeconds\": 0", "rewardedSeconds")]
    [InlineData("\"bannerHeight\": 400", "bannerHeight")]
    [InlineData("\"creatives\": []", "creatives")]
    [InlineData("\"creatives\": [" + Good + ", { \"title\": \"\", \"colour\": \"#112233\" }]", "creatives[1].title")]
    [InlineData("\"creatives\": [{ \"title\": \"Pebble Post\", \"colour\": \"blue\" }]", "creatives[0].colour")]
    [InlineData("\"rewardedSecs\": 5", "rewardedSecs")]
    public void A_bad_advert_file_is_refused_naming_the_file_and_the_field(string member, string field)
    {
        using var content = new TempContent();
        Directory.CreateDirectory(Path.Combine(content.Root, "platform"));
        content.Write(AdvertTuning.ContentPath, "{ " + member + " }");

        var error = Assert.Throws<ContentValidationException>(() => AdvertTuning.Load(new ContentLoader(content.Root)));

        Assert.Equal(AdvertTuning.ContentPath, error.File);
        // Contains lets the reported path be longer than the expected text.
        Assert.Contains(field, error.Field, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_advert_file_loads_with_products_to_show()
    {
        var tuning = AdvertTuning.Load(ContentLoader.FromDefaultRoot());

        Assert.NotEmpty(tuning.creatives);
        // A rewarded advert must run longer than an interstitial.
        Assert.True(tuning.rewardedSeconds > tuning.interstitialSeconds);
    }
}
