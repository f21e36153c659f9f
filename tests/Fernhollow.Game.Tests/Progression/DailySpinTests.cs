/*
 * Checks the daily spin against a controlled clock in New York time: when the day turns, how the
 * wheel rotation moves, how a won slice is stored and paid, and how an angle maps to a slice.
 * LiveGame holds the clock and the preferences. Restart or KillAndReopen starts the game again on
 * them, after which DailyLuckManager.Instance has to be read anew. DailySpin draws a slice,
 * EndSpinning records it as pending, and Collect pays it.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Spin;

namespace Fernhollow.Game.Tests.Progression;

public sealed class DailySpinTests : IDisposable
{
    // Saturday 24 October 2026, 22:30 in New York; the clocks there go back on Sunday 1 November.
    private static readonly DateTime SaturdayNight = new(2026, 10, 25, 2, 30, 0, DateTimeKind.Utc);
    /// <summary>
    /// xUnit builds a new test object for each case, so a case starts on its own game with 500
    /// coins and disposes it afterwards.
    /// </summary>
    private readonly LiveGame game = new(SaturdayNight, "America/New_York");

    public DailySpinTests() => game.Prefs.SetFloat(CoinBalance.CurrencyKey, 500f);

    public void Dispose() => game.Dispose();

    private static float Coins => Prefs.GetFloat(CoinBalance.CurrencyKey);

    /// <summary>
    /// From 22:30, one hour later is still Saturday and two hours later is 00:30 on Sunday. Fifty
    /// hours cross three midnights, yet the index moves by one only. Going back 30 hours lands on
    /// Friday and must not count as a new day.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, false)]
    [InlineData(2, 1, 2, true)]
    [InlineData(50, 1, 2, true)]
    [InlineData(-30, 0, 3, false)]
    public void TheDayTurnsAtLocalMidnightAndTheRotationMovesOneWheelOn(int hoursLater, int dayIndex, int spins, bool newDay)
    {
        var first = DailyLuckManager.Instance;
        first.RemainingDailyCount = 1;
        first.isNewDay = false;

        game.Restart(TimeSpan.FromHours(hoursLater));
        var day = DailyLuckManager.Instance;

        // A row with 3 spins and no new day really expects 1, the count set before the restart,
        // because the same day must not refill it.
        Assert.Equal((dayIndex, spins == 3 && !newDay ? 1 : spins, newDay), (day.DayIndex, day.RemainingDailyCount, day.isNewDay));
    }

    [Fact]
    public void AOneHourLongerNightStillTurnsTheDayOnce()
    {
        game.Clock.Set(new DateTime(2026, 11, 1, 3, 30, 0, DateTimeKind.Utc));
        // Reading Instance matters for its effect: it sets up Saturday as the current day before
        // the clock moves on.
        _ = DailyLuckManager.Instance;

        // 23:30 on Saturday, then 00:30, 01:30 (summer time), 01:30 again (winter time) and 02:30 on Sunday.
        var indices = new List<int>();
        for (var hour = 1; hour <= 4; hour++)
        {
            game.Restart(TimeSpan.FromHours(1));
            indices.Add(DailyLuckManager.Instance.DayIndex);
        }

        Assert.Equal([1, 1, 1, 1], indices);
    }

    [Fact]
    public void AMissingSpinCountIsFilledFromTodaysWheelNotTheFirst()
    {
        _ = DailyLuckManager.Instance;
        game.Restart(TimeSpan.FromDays(1));
        // The day has already turned to the second wheel, so the restart a minute later brings no
        // new day and the count has to come from the missing-key path.
        game.Prefs.DeleteKey(DailyLuckManager.remainingDailyCountKey);

        game.Restart(TimeSpan.FromMinutes(1));
        var day = DailyLuckManager.Instance;

        Assert.Equal(1, day.DayIndex);
        Assert.Equal(day.currentDailyLuck.DailyCount, day.RemainingDailyCount);
        Assert.NotEqual(LiveEventContentWheels.First, day.RemainingDailyCount);
    }

    [Fact]
    public void AWonSliceSurvivesAKillAndIsPaidOnceDoubled()
    {
        var spin = new DailySpin(DailyLuckManager.Instance, new SeededRandom(4));
        var (slice, _) = spin.Draw();
        spin.EndSpinning(slice);
        var coinsBefore = Coins;

        // Nothing has been collected yet, so the slice must come back from what EndSpinning
        // stored.
        game.KillAndReopen();
        var again = new DailySpin(DailyLuckManager.Instance, new SeededRandom(4));
        var waiting = again.Pending;
        var given = again.Collect(2);
        var twice = again.Collect(2);

        var authored = again.Wheel.Rewards[slice];
        Assert.Equal(slice, waiting);
        Assert.Equal(authored.WithAmount(authored.Amount * 2), given);
        Assert.Null(twice);
        Assert.Equal(DailyLuckManager.Instance.currentDailyLuck.DailyCount - 1, DailyLuckManager.Instance.RemainingDailyCount);
        if (authored is GoldReward)
            Assert.Equal(coinsBefore + (2 * authored.Amount), Coins);
    }

    /// <summary>
    /// The rows fit angle / (360 / slices), rounded with halves to even and counted backwards round
    /// the wheel. With 8 slices of 45 degrees, 67.5 gives 1.5, rounds to 2 and shows 8 - 2 = 6,
    /// while 22.5 gives 0.5 and stays at 0. For 6 slices, 780 / 60 = 13, which is 1 past two full
    /// turns, so 5.
    /// </summary>
    [Theory]
    [InlineData(8, 100f, 6)]
    [InlineData(8, 0f, 0)]
    [InlineData(8, 22.4f, 0)]
    [InlineData(8, 22.5f, 0)]
    [InlineData(8, 67.5f, 6)]
    [InlineData(7, 51f, 6)]
    [InlineData(6, 780f, 5)]
    public void ThePointerShowsTheSliceTheWheelHasTurnedTo(int slices, float angle, int shown) =>
        Assert.Equal(shown, WheelGeometry.SliceAt(slices, angle));

    [Fact]
    public void EverySpinComesToRestOnTheSliceItDrewAndEverySliceCanBeDrawn()
    {
        var spin = new DailySpin(DailyLuckManager.Instance, new SeededRandom(11));
        var n = spin.Wheel.Rewards.Count;
        var drawn = new HashSet<int>();

        for (var i = 0; i < 200; i++)
        {
            var (slice, target) = spin.Draw();
            drawn.Add(slice);
            Assert.Equal(slice, WheelGeometry.SliceAt(n, target));
        }

        // The seed is fixed, so these 200 draws repeat exactly; a slice that can't be drawn would
        // leave a gap in 0 to n - 1.
        Assert.Equal(Enumerable.Range(0, n), drawn.Order());
    }

    private static class LiveEventContentWheels
    {
        public static int First => Fernhollow.Game.Progression.LiveEventContent.Current.DailySpin.Wheels[0].DailyCount;
    }
}
