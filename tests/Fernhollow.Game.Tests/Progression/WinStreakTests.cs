/*
 * Exercises the win streak from two sides: WinStreakProgress, which climbs a ladder of checkpoints
 * and pays their rewards, and WinStreakTimeSystem, which alternates an open window with a
 * cooldown. Both keep their state in the preferences, so a new object built after a restart or a
 * kill carries on from what was stored. The tests use a short ladder and a controlled clock, which
 * keeps each expected level, payout and remaining time easy to work out by hand.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Streak;

namespace Fernhollow.Game.Tests.Progression;

public sealed class WinStreakTests : IDisposable
{
    private readonly LiveGame game = new(new DateTime(2026, 5, 4, 9, 0, 0, DateTimeKind.Utc));

    public void Dispose() => game.Dispose();

    // Checkpoints at 3, 6 and 10 wins, paying 10, 20 and 30 coins.
    private static WinStreakCheckPointListSO Ladder(float eventTime = 150f, float eventCooldown = 45f) => new()
    {
        eventTime = eventTime,
        eventCooldown = eventCooldown,
        Checkpoints =
        [
            new() { CheckpointLevel = 3, RewardBases = [new GoldReward(10)] },
            new() { CheckpointLevel = 6, RewardBases = [new GoldReward(20)] },
            new() { CheckpointLevel = 10, RewardBases = [new GoldReward(30)] },
        ],
    };

    private static float Coins => Prefs.GetFloat(CoinBalance.CurrencyKey);

    /// <summary>
    /// Five wins pass the checkpoint at 3, so a loss drops the level from 5 to 3; two wins reach no
    /// checkpoint, so a loss drops it to 0 with index -1. Twelve wins stop at the top, 10, and a
    /// loss there changes nothing. Rewards of reached checkpoints stay unclaimed through a loss.
    /// </summary>
    [Theory]
    [InlineData("WWW", 3, 0, 1)]
    [InlineData("WWWWWL", 3, 0, 1)]
    [InlineData("WWL", 0, -1, 0)]
    [InlineData("WWWWWWL", 6, 1, 2)]
    [InlineData("WWWWWWWWWWWW", 10, 2, 3)]
    [InlineData("WWWWWWWWWWWL", 10, 2, 3)]
    public void WinsClimbAndALossDropsToTheLastCheckpointReached(string results, int level, int checkpoint, int unclaimed)
    {
        var streak = new WinStreakProgress(Ladder());

        foreach (var result in results)
        {
            if (result == 'W')
                streak.OnGameWon();
            else
                streak.OnGameLost();
        }

        Assert.Equal((level, checkpoint, unclaimed), (streak.Level, streak.CurrentCheckpointIndex, streak.UnclaimedRewardCount));
    }

    /// <summary>
    /// Time away uses up the running phase first, then whole phases of 45 and 150 seconds. With 10
    /// left, 60 away is 10 + 45 + 5, leaving 145 of the next window; 205 is 10 + 45 + 150, which
    /// lands exactly on a full cooldown. A clock set back by an hour counts as no time away.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 20, true, 35f)]
    [InlineData(false, 10f, 60, false, 145f)]
    [InlineData(false, 10f, 205, true, 45f)]
    [InlineData(false, 10f, 5, false, 5f)]
    [InlineData(true, 5f, 30, false, 125f)]
    [InlineData(true, 5f, -3600, true, 5f)]
    public void TimeAwayIsCaughtUpThroughTheWindowsAndCooldowns(bool inCooldown, float left, int secondsAway, bool cooldownAfter, float leftAfter)
    {
        Prefs.SetInt(WinStreakKeys.IsEventEnded, inCooldown ? 1 : 0);
        Prefs.SetFloat(WinStreakKeys.Countdown, left);
        // The quit time is the current test clock in the culture-independent round-trip format, so
        // the span given to Restart is the time away.
        Prefs.SetString(WinStreakKeys.DateQuit, game.Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));

        game.Restart(TimeSpan.FromSeconds(secondsAway));
        var after = new WinStreakTimeSystem(150f, 45f);
        after.CheckTimer();

        Assert.Equal((cooldownAfter, leftAfter), (after.IsEventEnded, after.Timer));
    }

    [Fact]
    public void TheOpenCountdownClosesTheWindowAndOpensTheNextOneOnRealSeconds()
    {
        var timer = new WinStreakTimeSystem(150f, 45f);
        var phases = new List<string>();
        timer.WindowClosed += () => phases.Add("closed");
        timer.WindowOpened += () => phases.Add("opened");
        // With half-second frames, 151 seconds ends the window of 150, and 46 more makes 197, past
        // the cooldown's end at 195 and well before the next close at 345.
        game.Host.FrameSeconds = 0.5f;

        timer.CheckTimer();
        game.Host.Advance(151f);
        var cooldown = timer.IsEventEnded;
        game.Host.Advance(46f);

        Assert.True(cooldown);
        Assert.Equal(["closed", "opened"], phases);
        Assert.False(timer.IsEventEnded);
    }

    /// <summary>
    /// Only two units are shown and the rest is dropped: 90061 seconds is 1 day, 1 hour, 1 minute
    /// and 1 second, shown as "1d 1h". A zero in the second unit is kept.
    /// </summary>
    [Theory]
    [InlineData(59f, "0m 59s")]
    [InlineData(3600f, "1h 0m")]
    [InlineData(90061f, "1d 1h")]
    public void RemainingTimeTexts(float seconds, string text) => Assert.Equal(text, WinStreakTimeSystem.TimerText(seconds));

    [Fact]
    public void TheEndOfWindowHandOutPaysEachCheckpointOnceEvenWhenTheGameIsKilledBeforeTheTap()
    {
        var streak = new WinStreakProgress(Ladder());
        // Six wins reach the checkpoints at 3 and 6; claiming the first leaves only the 20 coins
        // of the second owed.
        for (var i = 0; i < 6; i++)
            streak.OnGameWon();
        streak.Claim(0);
        var afterFirstClaim = Coins;

        // The hand-out panel gathered the rewards, then the game died before the player tapped.
        var gathered = streak.UnclaimedRewards();
        game.Prefs.Save();
        game.KillAndReopen();
        var reopened = new WinStreakProgress(Ladder());
        var stillOwed = reopened.UnclaimedRewardCount;
        // The first call pays 20; the repeat and the single claim after it must add nothing.
        reopened.ClaimAll();
        reopened.ClaimAll();
        reopened.Claim(1);

        Assert.Equal([new GoldReward(20)], gathered);
        Assert.Equal(1, stillOwed);
        Assert.Equal(afterFirstClaim + 20, Coins);
        Assert.Equal(0, reopened.UnclaimedRewardCount);
    }

    [Fact]
    public void ACompletedLadderStartsOverWhenTheNextWindowOpensAndAnUnfinishedOneCarriesOn()
    {
        var streak = new WinStreakProgress(Ladder());
        for (var i = 0; i < 7; i++)
            streak.OnGameWon();
        // Seven wins are short of the top at 10, so this call must leave the level alone.
        streak.StartOverIfCompleted();
        var carried = streak.Level;
        for (var i = 0; i < 3; i++)
            streak.OnGameWon();
        streak.ClaimAll();
        var completed = streak.IsEventCompleted;

        // Starting over also clears the claim marks, so the new climb can pay its checkpoints
        // again.
        streak.StartOverIfCompleted();

        Assert.Equal((7, true), (carried, completed));
        Assert.Equal((0, -1, false), (streak.Level, streak.CurrentCheckpointIndex, streak.IsClaimed(0)));
    }
}
