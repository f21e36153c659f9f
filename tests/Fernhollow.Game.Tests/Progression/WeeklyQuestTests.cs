/*
 * Runs the weekly quests in a LiveGame whose clock and time zone are set by the test, so week
 * changes, restarts and sudden deaths can be replayed exactly. Restart moves the clock by the
 * given span and KillAndReopen brings the game back after a kill; WeeklyQuestManager.Instance is
 * fetched again after either. Coins are read from the preferences, while quest progress is also
 * held in the profile file.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Quests;

namespace Fernhollow.Game.Tests.Progression;

public sealed class WeeklyQuestTests : IDisposable
{
    // Wednesday 25 March 2026, 15:00 in Berlin; summer time begins there on Sunday 29 March.
    private static readonly DateTime WednesdayAfternoon = new(2026, 3, 25, 14, 0, 0, DateTimeKind.Utc);
    private readonly LiveGame game = new(WednesdayAfternoon, "Europe/Berlin");

    /// <summary>
    /// A stored balance of 500 gives the coin checks a known start.
    /// </summary>
    public WeeklyQuestTests() => game.Prefs.SetFloat(CoinBalance.CurrencyKey, 500f);

    public void Dispose() => game.Dispose();

    private static float Coins => Prefs.GetFloat(CoinBalance.CurrencyKey);

    /// <summary>
    /// The first two rows fall at 23:55 on Sunday and 00:05 on Monday, local time. Setting the
    /// clock back three days keeps the week of 23 March. Twenty days on, three Mondays have passed,
    /// yet the index rises by only 1.
    /// </summary>
    [Theory]
    [InlineData((104 * 60) - 5, 0, "2026-03-23")]
    [InlineData((104 * 60) + 5, 1, "2026-03-30")]
    [InlineData(-3 * 24 * 60, 0, "2026-03-23")]
    [InlineData(20 * 24 * 60, 1, "2026-04-13")]
    public void TheWeekTurnsOverOnceAtLocalMondayMidnightAcrossTheClockChange(int minutesLater, int weekIndex, string monday)
    {
        // Reading Instance sets up the week at Wednesday's time, before the clock moves.
        _ = WeeklyQuestManager.Instance;

        // Summer time starts on the Sunday, so Monday's midnight comes 104 hours (not 105) after Wednesday 15:00.
        game.Restart(TimeSpan.FromMinutes(minutesLater));
        var week = WeeklyQuestManager.Instance;

        Assert.Equal((weekIndex, monday), (week.WeekIndex, week.startOfWeek.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(0, week.CompletedCount);
    }

    [Fact]
    public void ProgressIsCountedFromPlayAndKeptAcrossARestartCappedOnScreenAtTheTarget()
    {
        var week = WeeklyQuestManager.Instance;

        // Goes past the target of 100 on purpose: the quest is complete, and the screen shows 100
        // / 100, not 125.
        week.UpdateQuestProgress(ItemType.Red, 125);
        week.UpdateQuestProgress("LevelComplete", 2);
        // An unknown quest name is ignored without an exception.
        week.UpdateQuestProgress("NoSuchQuest", 7);
        game.Restart(TimeSpan.FromHours(2));
        var quests = WeeklyQuestManager.Instance.Quests;
        var red = quests.Single(q => q.QuestName == "CollectRed");

        Assert.Equal((true, "100 / 100", 100f), (red.IsCompleted, red.RatioText, red.GetCompletionRate()));
        Assert.Equal(2, quests.Single(q => q.QuestName == "LevelComplete").currentValue);
    }

    [Fact]
    public void AChestIsPaidOnceEvenWhenTheGameDiesBeforeItsProfileIsWritten()
    {
        var week = WeeklyQuestManager.Instance;
        week.UpdateQuestProgress(ItemType.Red, 100);
        // One finished quest is not enough for the half chest; it opens once Blue is finished too.
        var halfOpenAfterOne = week.HasHalfCompleteRewards();
        week.UpdateQuestProgress(ItemType.Blue, 100);
        var profileBefore = game.Host.Services.Files.ReadText(UserProfileUtility.userProfilePath);
        var coinsBefore = Coins;

        Assert.True(week.GiveHalfRewards());
        var paid = Coins - coinsBefore;

        // The profile on disk goes back to before the chest, as if the game had died right after the grant.
        game.Host.Services.Files.WriteText(UserProfileUtility.userProfilePath, profileBefore!);
        // Only the profile was rolled back, so the refusals below must rest on a record of the
        // payment kept outside it.
        game.KillAndReopen();
        var reopened = WeeklyQuestManager.Instance;

        Assert.False(halfOpenAfterOne);
        Assert.Equal(100f, paid);
        Assert.False(reopened.HasHalfCompleteRewards());
        Assert.False(reopened.GiveHalfRewards());
        Assert.Equal(coinsBefore + 100f, Coins);
    }

    [Fact]
    public void OnAMondayMorningTheTimeLeftCountsToNextMondaysMidnight()
    {
        // 08:00 UTC is 10:00 in Berlin in summer time, which leaves 14 hours of Monday and six
        // whole days.
        game.Clock.Set(new DateTime(2026, 3, 30, 8, 0, 0, DateTimeKind.Utc));

        Assert.Equal("6d 14h", WeeklyQuestManager.Instance.TimeLeftText());
    }
}
