/*
 * Checks how lives come back, one for each 1,800 seconds up to five, while the game is open,
 * closed, or started with a changed clock or damaged values. LiveGame keeps the preferences on
 * disk, so a restart reads what was really saved. After each restart the tests fetch
 * HeartSystemManager.Instance again and call CheckHeart, which brings the count up to date;
 * seconds short of a full life stay in TotalTime.
 */
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Progression.Lives;

namespace Fernhollow.Game.Tests.Progression;

public sealed class LivesTests : IDisposable
{
    private static readonly DateTime Evening = new(2026, 3, 10, 18, 0, 0, DateTimeKind.Utc);
    private readonly LiveGame game = new(Evening);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Loads the saved state first, then spends lives one at a time. It can only lower the count:
    /// asking for more than the player has changes nothing.
    /// </summary>
    private static HeartSystemManager LivesAt(int count)
    {
        var lives = HeartSystemManager.Instance;
        lives.CheckSavedState();
        while (lives.HeartCount > count)
            lives.SpendLife();
        return lives;
    }

    /// <summary>
    /// 65 minutes are 3,900 seconds, two lives and 300 seconds over. From 2 lives that gives 4 with
    /// the 300 kept; from 3 it reaches the maximum of 5 and the rest is dropped.
    /// </summary>
    [Theory]
    [InlineData(3, 65, 5, 0)]
    [InlineData(2, 65, 4, 300)]
    [InlineData(1, 29, 1, 1740)]
    [InlineData(0, 90, 3, 0)]
    [InlineData(4, 10_000, 5, 0)]
    public void TimeAwayIsCreditedOnTheNextStart(int livesAtClose, int minutesAway, int livesAfter, int secondsEarned)
    {
        LivesAt(livesAtClose);

        game.Restart(TimeSpan.FromMinutes(minutesAway));
        var lives = HeartSystemManager.Instance;
        lives.CheckHeart(hasTimer: true);

        Assert.Equal((livesAfter, secondsEarned), (lives.HeartCount, lives.TotalTime));
        Assert.Equal(livesAfter < 5, lives.IsTimerRunning);
        // The countdown shows the second about to pass, so it stands one below the time left: 300
        // earned gives 1499, not 1500.
        if (livesAfter < 5)
            Assert.Equal(1800 - secondsEarned - 1, lives.CountdownTimer);
    }

    [Fact]
    public void TheOpenCountdownShowsTheSecondAboutToPassAndGivesALifeWhenItRunsOut()
    {
        var host = new Engine.Hosting.HeadlessHost { FrameSeconds = 0.5f };
        var lives = LivesAt(3);
        var shown = new List<string>();
        lives.TimerTicked += t => shown.Add(HeartSystemManager.TimerText(t));

        lives.CheckHeart(hasTimer: true);
        // One second short of a life, so the count is still 3; the two seconds that follow cross
        // 1,800 and bring the fourth.
        host.Advance(1799f);
        var before = lives.HeartCount;
        host.Advance(2f);

        Assert.Equal("29:59", shown[0]);
        Assert.Equal("00:00", shown[1799]);
        Assert.Equal((3, 4), (before, lives.HeartCount));
    }

    [Fact]
    public void AClockSetBackGrantsNothingAndCountingResumesFromTheStoredMoment()
    {
        LivesAt(3);

        game.Restart(TimeSpan.FromHours(-5));
        var lives = HeartSystemManager.Instance;
        lives.CheckHeart(hasTimer: true);
        // The stored moment now lies five hours ahead, so no time counts as passed: still 3 lives
        // and a full countdown of 1799.
        var whileBack = (lives.HeartCount, lives.CountdownTimer);
        lives.StopTimer();

        // The clock is put right again 35 minutes after the lives were spent: one life, not five hours' worth.
        game.Restart(TimeSpan.FromHours(5) + TimeSpan.FromMinutes(35));
        HeartSystemManager.Instance.CheckHeart(false);

        Assert.Equal((3, 1799f), whileBack);
        // 35 minutes are 2,100 seconds: one life and 300 seconds towards the next.
        Assert.Equal((4, 300), (HeartSystemManager.Instance.HeartCount, HeartSystemManager.Instance.TotalTime));
    }

    [Theory]
    [InlineData("HeartCount", "abc")]
    [InlineData("HeartCount", "-4")]
    [InlineData("HeartCount", "99")]
    [InlineData("FirstReducedTime", "-77")]
    [InlineData("FirstReducedTime", "2100000000")]
    [InlineData("TotalTime", "-500")]
    [InlineData("TotalTime", "99999")]
    [InlineData("CountdownTimer", "NaN")]
    [InlineData("CountdownTimer", "-3")]
    [InlineData("UnlimitedHeartsUntil", "2100000000")]
    public void DamagedStoredValuesAreRepairedWithAWarningAndTheTimerStillEnds(string key, string value)
    {
        var log = new MemoryLogSink();
        game.Host.Services.LogSinks.Add(log);
        LivesAt(2);
        // The countdown is stored as a float and NaN parses as one. The key is checked too,
        // because whole numbers such as -4 also parse as floats but belong in an int preference;
        // abc ends up as text.
        if (float.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number) && key == "CountdownTimer")
            game.Prefs.SetFloat(key, number);
        else if (int.TryParse(value, out var whole))
            game.Prefs.SetInt(key, whole);
        else
            game.Prefs.SetString(key, value);

        var lives = HeartSystemManager.Instance;
        // Read before CheckHeart, so the values must already be within range when first seen.
        var shown = (lives.HeartCount, lives.CountdownTimer, lives.TotalTime, lives.FirstReducedTime, lives.HasUnlimitedLives);
        lives.CheckHeart(hasTimer: true);
        var countdown = lives.CountdownTimer;
        // Three hours hold six intervals of 1,800 seconds, enough to fill up from zero, so the
        // count must reach 5 whatever the repair left behind.
        game.Restart(TimeSpan.FromHours(3));
        HeartSystemManager.Instance.CheckHeart(false);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(key, StringComparison.Ordinal));
        Assert.InRange(shown.HeartCount, 0, 5);
        Assert.InRange(shown.CountdownTimer, 0f, 1800f);
        Assert.InRange(shown.TotalTime, 0, 1799);
        Assert.False(shown.HasUnlimitedLives);
        Assert.InRange(countdown, 0f, 1800f);
        Assert.Equal(5, HeartSystemManager.Instance.HeartCount);
    }
}
