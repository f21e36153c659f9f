/*
 * Checks how remote configuration values are copied over the authored parameter tree. CopiedTree
 * runs the plain copy, RemoteParameterCopy.Apply, on a newly read tree, and the tests compare its
 * flattened leaves with those of a copy made without overrides. The range tests call ApplyChecked
 * instead, which refuses a result that breaks the tree's rules and puts the authored values back.
 * In both paths a RemoteConfigSet must first take its values from a service, since the copy reads
 * from the set.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Tests.Parameters;

public class RemoteParameterCopyTests
{
    /// <summary>
    /// Created before each test body, so log sinks added in one test don't collect messages from
    /// another.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The expected text lists path=value pairs split by semicolons. Lists of objects are flattened
    /// entry by entry, so coinAmounts_Win=1,2,3 gives three leaves, whereas a list of numbers such
    /// as prices stays one leaf, "[1,2,3]". A remote list shorter than the authored one replaces
    /// just the leading entries: starAmounts=9 over [1,2] gives [9,2]. An empty expectation means
    /// that the remote field is accepted but changes nothing in the tree.
    /// </summary>
    [Theory]
    [InlineData("EconomyTestConfig.coinAmount_Seed=77", "initialParameters.coinAmount_Seed=77")]
    [InlineData("EconomyTestConfig.coinAmounts_Win=1,2,3", "winParameters[0].coinAmount_Win=1;winParameters[1].coinAmount_Win=2;winParameters[2].coinAmount_Win=3")]
    [InlineData("LevelConfig.hasHardLevels=true", "levelParameters.hasHardLevels=true;levelParameters.moveCountIndex=1")]
    [InlineData("InputTestConfig.isContinuousThrowing=true", "gameMechanicParameters.isContinuousThrowing=true")]
    [InlineData("LevelConfig.maxLevel=80", "levelParameters.maxLevel=80")]
    [InlineData("LevelConfig.loopStartLevel=7", "levelParameters.loopStartLevel=7")]
    [InlineData("LevelConfig.hasFixedLevels=true", "levelParameters.hasFixedLevels=true")]
    [InlineData("LevelConfig.hasGiftBox=true", "giftBoxParameters.hasGiftBox=true")]
    [InlineData("AnimationConfig.hasFasterAnimation=true", "animationParameters.hasFasterAnimation=true")]
    [InlineData("AnimationConfig.hasFixedAnimation=true", "animationParameters.hasFixedAnimation=true")]
    [InlineData("InterstitialAdFrequencyConfig.isShowingFSAfterWinScreen=true", "interstitialParameters.isShowingFSAfterWinScreen=true")]
    [InlineData("SmootherStartConfig.showableBannerMinLevel=9", "smootherStartParameters.showableBannerMinLevel=9")]
    [InlineData("SmootherStartConfig.showableBoosterMinLevel=8", "smootherStartParameters.showableBoosterMinLevel=8")]
    [InlineData("SmootherStartConfig.showableRVWinOptionMinLevel=7", "smootherStartParameters.showableRVWinOptionMinLevel=7")]
    [InlineData("SmootherStartConfig.hasTutorialForBoosters=true", "smootherStartParameters.hasTutorialForBoosters=true")]
    [InlineData("WeeklyQuestsConfig.hasWeeklyQuests=true", "weeklyQuestsParameters.hasWeeklyQuests=true")]
    [InlineData("NamingConfig.hasHardLevels=false", "namingParameters.hasHardLevels=false")]
    [InlineData("BoosterConfig.prices=1,2,3", "boosterParameters.prices=[1,2,3]")]
    [InlineData("BoosterConfig.hasNewVisuals=false", "boosterParameters.hasNewVisuals=false")]
    [InlineData("DailyRewardConfig.hasDailyReward=false", "dailyRewardParameters.hasDailyReward=false")]
    [InlineData("HeartConfig.hasHeart=false", "heartParameters.hasHeart=false")]
    [InlineData("HeartConfig.hasRewarded=false", "heartParameters.hasRewarded=false")]
    [InlineData("IAPConfig.hasNoAdsBundle=true", "IAPParameters.hasNoAdsBundle=true")]
    [InlineData("IAPConfig.hasBackupBundle=true", "IAPParameters.hasBackupBundle=true")]
    [InlineData("LeagueConfig.hasLeague=false", "leagueParameters.hasLeague=false")]
    [InlineData("LeagueConfig.firstLevel=4", "leagueParameters.firstLevel=4")]
    [InlineData("LeagueConfig.starAmounts=3,5", "leagueParameters.starAmounts=[3,5]")]
    [InlineData("LeagueConfig.starAmounts=9", "leagueParameters.starAmounts=[9,2]")]
    [InlineData("PossibilityConfig.hasNewPossibility=true", "possibilityParameters.hasNewPossibility=true")]
    [InlineData("WinStreakConfig.hasWinStreak=true", "winStreakParameters.hasWinStreak=true")]
    [InlineData("WinStreakConfig.firstLevel=22", "winStreakParameters.firstLevel=22")]
    [InlineData("VisualConfig.hasNewVisual=true", "visualParameters.hasNewVisual=true")]
    [InlineData("DifficultyTestConfig.moveCountIndex=1", "")]
    [InlineData("InterstitialAdFrequencyConfig.enableInterstitial=false", "")]
    public void RemoteField_LandsOnItsTreeFieldAndNowhereElse(string assignment, string expected)
    {
        // The baseline is itself a copy, with the remote defaults already applied. Comparing with
        // the authored file instead would also report differences that come from those defaults.
        var baseline = ParameterTree.Leaves(CopiedTree());

        var copied = ParameterTree.Leaves(CopiedTree(assignment));

        // For an empty expectation the split yields no entries, so the dictionary is empty and the
        // next check demands that no leaf changed.
        var expectedLeaves = expected.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // Compares the full set of changed paths, so a value that also lands on a second field
        // fails the test. An override must differ from its default to show up here, which is why
        // some cases assign true and others false.
        Assert.Equal(expectedLeaves.Keys.Order().ToArray(), ParameterTree.Changed(baseline, copied));
        foreach (var (path, value) in expectedLeaves)
            Assert.Equal(value, copied[path]);
    }

    /// <summary>
    /// Pins the values the game starts with when no override is given, after the remote defaults
    /// have been laid over the authored file. A change to either source can make this test fail.
    /// </summary>
    [Fact]
    public void DefaultsOnly_GiveTheGameItsStatedStartingTuning()
    {
        var tree = CopiedTree();

        Assert.Equal(50, tree.initialParameters.coinAmount_Seed);
        Assert.Equal([20, 20, 20], tree.winParameters.Select(w => w.coinAmount_Win));
        // moveCountIndex is 0 here because hasHardLevels is off by default; turning that on makes
        // it 1.
        Assert.Equal((59, 40, 0), (tree.levelParameters.maxLevel, tree.levelParameters.loopStartLevel, tree.levelParameters.moveCountIndex));
        Assert.Equal((5, 3, 5), (tree.smootherStartParameters.showableBannerMinLevel, tree.smootherStartParameters.showableBoosterMinLevel, tree.smootherStartParameters.showableRVWinOptionMinLevel));
        Assert.True(tree.heartParameters.hasHeart && tree.dailyRewardParameters.hasDailyReward && tree.leagueParameters.hasLeague);
        Assert.Equal(18, tree.leagueParameters.firstLevel);
        Assert.Equal([1, 2], tree.leagueParameters.starAmounts);
        Assert.False(tree.weeklyQuestsParameters.hasWeeklyQuests || tree.winStreakParameters.hasWinStreak);
        Assert.Equal([300, 350, 400], tree.boosterParameters.prices);
        Assert.False(tree.visualParameters.hasNewVisual);
    }

    /// <summary>
    /// The columns are the assignment, the remote field the log must name, the leaf to check and
    /// its value. The tree keeps its authored list length: starAmounts has two entries, so 7,8,9
    /// becomes [7,8] and the 9 is dropped.
    /// </summary>
    [Theory]
    [InlineData("EconomyTestConfig.coinAmounts_Win=1,2,3,4", "EconomyTestConfig.coinAmounts_Win", "winParameters[2].coinAmount_Win", "3")]
    [InlineData("BoosterConfig.prices=1,2,3,4,5", "BoosterConfig.prices", "boosterParameters.prices", "[1,2,3]")]
    [InlineData("LeagueConfig.starAmounts=7,8,9", "LeagueConfig.starAmounts", "leagueParameters.starAmounts", "[7,8]")]
    public void RemoteListLongerThanAuthored_CopiesWhatFitsAndReportsTheField(string assignment, string named, string path, string value)
    {
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);

        // The second, valid assignment shows that an overlong list doesn't stop the other fields
        // from being copied.
        var tree = ParameterTree.Leaves(CopiedTree(assignment, "VisualConfig.hasNewVisual=true"));

        Assert.Equal(value, tree[path]);
        Assert.Equal("true", tree["visualParameters.hasNewVisual"]);
        // Single also fails on a second error, so one overlong list must give exactly one message.
        Assert.Contains(named, Assert.Single(log.At(LogLevel.Error)));
    }

    /// <summary>
    /// The second column is the tree field the error must name, not the remote one. For lists it
    /// includes the index: in 5,1000001 the first entry is in range and the second is not, so
    /// starAmounts[1] is named.
    /// </summary>
    [Theory]
    [InlineData("EconomyTestConfig.coinAmount_Seed=2147483647", "initialParameters.coinAmount_Seed")]
    [InlineData("LevelConfig.maxLevel=-5", "levelParameters.maxLevel")]
    [InlineData("BoosterConfig.prices=1,2,2147483647", "boosterParameters.prices[2]")]
    [InlineData("WinStreakConfig.firstLevel=0", "winStreakParameters.firstLevel")]
    [InlineData("LeagueConfig.starAmounts=5,1000001", "leagueParameters.starAmounts[1]")]
    public void RemoteValueOutOfRange_IsRefusedAndTheAuthoredTreeKept(string assignment, string field)
    {
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);
        var remote = new RemoteConfigSet();
        // hasNewVisual is valid by itself and would change the tree. It is sent along to show that
        // one bad value refuses the whole set.
        remote.TakeFrom(new LocalRemoteConfigService(RemoteOverrides.FromAssignments([assignment, "VisualConfig.hasNewVisual=true"])));
        var parameters = ParameterTree.Authored();
        // Taken from a second read of the file, so the copy into parameters can't alter the values
        // it is compared with.
        var authored = ParameterTree.Leaves(ParameterTree.Authored().gameParameterDatas);

        RemoteParameterCopy.ApplyChecked(remote, parameters);

        // Covers every leaf, so neither the bad value nor the valid hasNewVisual may remain.
        Assert.Equal(authored, ParameterTree.Leaves(parameters.gameParameterDatas));
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("remote configuration", error);
        Assert.Contains(field, error);
    }

    [Fact]
    public void RemoteRefusedAfterAnAcceptedOne_PutsBackTheAuthoredTreeNotTheEarlierCopy()
    {
        // A record lives on from one game scene to the next (the simulator builds one per attempt): the values put
        // back after a refusal are the authored ones, whatever was copied in before.
        host.Services.LogSinks.Add(new MemoryLogSink());
        var parameters = ParameterTree.Authored();
        var authored = ParameterTree.Leaves(ParameterTree.Authored().gameParameterDatas);
        RemoteParameterCopy.ApplyChecked(Remote("EconomyTestConfig.coinAmount_Seed=77"), parameters);
        // Makes sure the first copy really changed the record; otherwise the final comparison
        // would prove nothing about putting values back.
        Assert.Equal(77, parameters.gameParameterDatas.initialParameters.coinAmount_Seed);

        RemoteParameterCopy.ApplyChecked(Remote("LevelConfig.maxLevel=-5"), parameters);
        // Refused a second time on the same record, to show that putting the authored values back
        // once doesn't use them up or alter them.
        RemoteParameterCopy.ApplyChecked(Remote("LevelConfig.maxLevel=-5"), parameters);

        Assert.Equal(authored, ParameterTree.Leaves(parameters.gameParameterDatas));
    }

    /// <summary>
    /// Builds a set holding the remote defaults with the given assignments on top, each written as
    /// "Config.field=value".
    /// </summary>
    private static RemoteConfigSet Remote(params string[] assignments)
    {
        var remote = new RemoteConfigSet();
        remote.TakeFrom(new LocalRemoteConfigService(RemoteOverrides.FromAssignments(assignments)));
        return remote;
    }

    /// <summary>
    /// Uses Apply, not ApplyChecked, so out-of-range values would stay in the tree. Each call reads
    /// the authored file again, so the baseline and the changed tree share no objects.
    /// </summary>
    private static GameParameterDatas CopiedTree(params string[] assignments)
    {
        var remote = new RemoteConfigSet();
        remote.TakeFrom(new LocalRemoteConfigService(RemoteOverrides.FromAssignments(assignments)));
        var tree = ParameterTree.Authored().gameParameterDatas;
        RemoteParameterCopy.Apply(remote, tree);
        return tree;
    }
}
