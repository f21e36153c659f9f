/*
 * Pins the type name, field names, default values and order of the remote config records by
 * serializing a fresh RemoteConfigSet to one line per record and comparing the lines with a fixed
 * text. A deliberate change to a record or its defaults has to be made in that text as well.
 */
using System.Text.Json;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Tests.Remote;

public class RemoteConfigDefaultsTests
{
    // The service knows the records by these type names and fields: a renamed field silently stops receiving remote values.
    private const string Expected = """
        InterstitialAdFrequencyConfig {"cumulativeDelayInSecondsBeforeFirstInterstitialAd":-1,"delayInSecondsBeforeFirstInterstitialAd":30,"delayInSecondsBeforeSessionFirstInterstitialAd":-1,"delayInSecondsBetweenInterstitialAds":30,"maxGamesBetweenInterstitialAds":3,"delayInSecondsBetweenRewardedVideoAndInterstitial":5,"enableReplaceRewardedIfInterstitialCpmHigher":false,"enableReplaceRewardedIfNotLoaded":false,"enableInterstitial":true,"isShowingFSAfterWinScreen":false}
        EconomyTestConfig {"coinAmount_Seed":50,"coinAmounts_Win":[20,20,20]}
        DifficultyTestConfig {"moveCountIndex":0}
        InputTestConfig {"isContinuousThrowing":false}
        AnimationConfig {"hasFasterAnimation":false,"hasFixedAnimation":false}
        LevelConfig {"maxLevel":59,"loopStartLevel":40,"hasFixedLevels":false,"hasHardLevels":false,"hasGiftBox":false}
        NamingConfig {"hasHardLevels":true}
        SmootherStartConfig {"showableBannerMinLevel":5,"showableBoosterMinLevel":3,"showableRVWinOptionMinLevel":5,"hasTutorialForBoosters":false}
        WeeklyQuestsConfig {"hasWeeklyQuests":false}
        BoosterConfig {"hasNewVisuals":true,"prices":[300,350,400]}
        DailyRewardConfig {"hasDailyReward":true}
        HeartConfig {"hasHeart":true,"hasRewarded":true}
        IAPConfig {"hasNoAdsBundle":false,"hasBackupBundle":false}
        LeagueConfig {"hasLeague":true,"firstLevel":18,"starAmounts":[1,2]}
        WinStreakConfig {"hasWinStreak":false,"firstLevel":15}
        VisualConfig {"hasNewVisual":false}
        PossibilityConfig {"hasNewPossibility":false}
        """;

    /// <summary>
    /// Starts from the loader's options so that fields are written by the same rules as content,
    /// without changing the shared object; indenting is off because each record must fit on one
    /// line.
    /// </summary>
    private static readonly JsonSerializerOptions Compact = new(ContentLoader.Options) { WriteIndented = false };

    [Fact]
    public void Records_HaveTheirTypeNamesFieldsAndDefaultsInServiceOrder()
    {
        // The runtime type is passed so that the concrete record's own fields are written,
        // whatever element type Records declares.
        var actual = new RemoteConfigSet().Records.Select(r => $"{r.GetType().Name} {JsonSerializer.Serialize(r, r.GetType(), Compact)}");

        // Compares whole sequences, so a missing, added or moved record fails too. The raw string
        // takes its line breaks from the source, which must therefore use plain line feeds.
        Assert.Equal(Expected.Split('\n'), actual);
    }
}
