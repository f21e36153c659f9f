using System.Text.Json;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Data.Parameters;

/// <summary>Writes the remote records into the tuning tree, field by field; fields with no remote counterpart keep their authored values.</summary>
public static class RemoteParameterCopy
{
    /// <summary>
    /// Copies <paramref name="remote"/> into <paramref name="parameters"/> and checks the result with the same ranges as
    /// the authored file. Remote values that break a range are refused as a whole: the error is logged and the tree
    /// keeps its authored values, so a bad remote number can never reach the game.
    /// </summary>
    public static void ApplyChecked(RemoteConfigSet remote, GameParameters parameters)
    {
        var authored = parameters.AuthoredSnapshot ??= JsonSerializer.SerializeToUtf8Bytes(parameters.gameParameterDatas, ContentLoader.TypeInfo<GameParameterDatas>());
        Apply(remote, parameters.gameParameterDatas);
        try
        {
            GameParameterRules.Validate(parameters.gameParameterDatas, new ContentCheck("remote configuration"));
        }
        catch (ContentValidationException error)
        {
            Log.Error($"The remote configuration was refused, the authored values are used: {error.Message}");
            parameters.gameParameterDatas = JsonSerializer.Deserialize(authored, ContentLoader.TypeInfo<GameParameterDatas>())!;
        }
    }

    /// <summary>Copies <paramref name="remote"/> into <paramref name="d"/>.</summary>
    public static void Apply(RemoteConfigSet remote, GameParameterDatas d)
    {
        var economy = remote.EconomyTestConfig;
        d.initialParameters.coinAmount_Seed = economy.coinAmount_Seed;
        CopyList(nameof(EconomyTestConfig), nameof(economy.coinAmounts_Win), economy.coinAmounts_Win, "winParameters", d.winParameters.Count, (i, v) => d.winParameters[i].coinAmount_Win = v);

        var level = remote.LevelConfig;
        d.levelParameters.moveCountIndex = level.hasHardLevels ? 1 : 0;
        d.gameMechanicParameters.isContinuousThrowing = remote.InputTestConfig.isContinuousThrowing;
        d.levelParameters.maxLevel = level.maxLevel;
        d.levelParameters.loopStartLevel = level.loopStartLevel;
        d.levelParameters.hasFixedLevels = level.hasFixedLevels;
        d.levelParameters.hasHardLevels = level.hasHardLevels;
        d.giftBoxParameters.hasGiftBox = level.hasGiftBox;

        d.animationParameters.hasFasterAnimation = remote.AnimationConfig.hasFasterAnimation;
        d.animationParameters.hasFixedAnimation = remote.AnimationConfig.hasFixedAnimation;
        d.interstitialParameters.isShowingFSAfterWinScreen = remote.InterstitialAdFrequencyConfig.isShowingFSAfterWinScreen;

        var start = remote.SmootherStartConfig;
        d.smootherStartParameters.showableBannerMinLevel = start.showableBannerMinLevel;
        d.smootherStartParameters.showableBoosterMinLevel = start.showableBoosterMinLevel;
        d.smootherStartParameters.showableRVWinOptionMinLevel = start.showableRVWinOptionMinLevel;
        d.smootherStartParameters.hasTutorialForBoosters = start.hasTutorialForBoosters;

        d.weeklyQuestsParameters.hasWeeklyQuests = remote.WeeklyQuestsConfig.hasWeeklyQuests;
        d.namingParameters.hasHardLevels = remote.NamingConfig.hasHardLevels;

        var booster = remote.BoosterConfig;
        CopyList(nameof(BoosterConfig), nameof(booster.prices), booster.prices, "boosterParameters.prices", d.boosterParameters.prices.Count, (i, v) => d.boosterParameters.prices[i] = v);
        d.boosterParameters.hasNewVisuals = booster.hasNewVisuals;

        d.dailyRewardParameters.hasDailyReward = remote.DailyRewardConfig.hasDailyReward;
        d.heartParameters.hasHeart = remote.HeartConfig.hasHeart;
        d.heartParameters.hasRewarded = remote.HeartConfig.hasRewarded;
        d.IAPParameters.hasNoAdsBundle = remote.IAPConfig.hasNoAdsBundle;
        d.IAPParameters.hasBackupBundle = remote.IAPConfig.hasBackupBundle;

        var league = remote.LeagueConfig;
        d.leagueParameters.hasLeague = league.hasLeague;
        d.leagueParameters.firstLevel = league.firstLevel;
        CopyList(nameof(LeagueConfig), nameof(league.starAmounts), league.starAmounts, "leagueParameters.starAmounts", d.leagueParameters.starAmounts.Count, (i, v) => d.leagueParameters.starAmounts[i] = v);

        d.possibilityParameters.hasNewPossibility = remote.PossibilityConfig.hasNewPossibility;
        d.winStreakParameters.hasWinStreak = remote.WinStreakConfig.hasWinStreak;
        d.winStreakParameters.firstLevel = remote.WinStreakConfig.firstLevel;
        d.visualParameters.hasNewVisual = remote.VisualConfig.hasNewVisual;
    }

    // Entries are overwritten in place. A remote list longer than the authored one would index past its end:
    // the entries that fit are copied, the rest are reported and dropped, and the copy goes on with the other fields.
    private static void CopyList(string record, string field, List<int> source, string target, int targetCount, Action<int, int> set)
    {
        if (source.Count > targetCount)
            Log.Error($"Remote {record}.{field} has {source.Count} entries but the authored {target} holds {targetCount}: the last {source.Count - targetCount} are ignored.");
        var count = Math.Min(source.Count, targetCount);
        for (var i = 0; i < count; i++)
            set(i, source[i]);
    }
}
