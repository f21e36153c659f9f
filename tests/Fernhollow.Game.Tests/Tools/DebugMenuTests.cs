/*
 * Drives the debug page inside a level on a headless host and checks what its actions do to coins,
 * moves, boosters and the clock. InLevel comes first in each test, since the page and the
 * singletons are read with null-forgiving operators once the level is reached. Keys and typed
 * characters are followed by a host step, while direct page calls are checked at once.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Tools;

namespace Fernhollow.Game.Tests.Tools;

public class DebugMenuTests
{
    [Fact]
    public void F1_opens_and_closes_the_page_through_the_engine_input()
    {
        var host = InLevel();
        var page = DebugMenu.Page!;

        Press(host, Key.F1);
        Assert.True(page.IsOpen);
        Press(host, Key.F1);
        Assert.False(page.IsOpen);
    }

    /// <summary>
    /// From 300 coins, 250 gives 550 and -1000 stops at 0 instead of -700. The letter in 12a is
    /// dropped, leaving 12 and so 312, while a lone minus sign adds nothing.
    /// </summary>
    [Theory]
    [InlineData(300f, "250", 550)]
    [InlineData(300f, "-1000", 0)]
    [InlineData(300f, "12a", 312)]
    [InlineData(300f, "-", 300)]
    public void Gold_adds_the_typed_whole_number_and_never_takes_coins_below_zero(float balance, string typed, int after)
    {
        var host = InLevel();
        Prefs.SetFloat(CoinBalance.CurrencyKey, balance);
        var page = DebugMenu.Page!;
        page.Toggle();
        // Focus comes before typing so the characters reach this field; the step then runs before
        // AddGold reads it.
        page.goldField!.Focus(true);
        foreach (var c in typed)
            host.Services.Input.TypeCharacter(c);
        host.Step(1);

        page.AddGold(page.goldField);

        Assert.Equal(after, Prefs.GetFloat(CoinBalance.CurrencyKey));
    }

    [Fact]
    public void Endless_gives_the_level_999_moves_for_the_rest_of_the_run()
    {
        _ = InLevel();
        var level = LevelManager.instance!.CurrentGridLevel!;

        DebugMenu.Page!.EndlessMovesForLevel();

        Assert.Equal(FernhollowDebugger.EndlessMoves, UIController.instance!.MovesCount);
        Assert.Equal([FernhollowDebugger.EndlessMoves, FernhollowDebugger.EndlessMoves], level.moveCounts.Take(2));
    }

    [Fact]
    public void A_forced_booster_is_free_with_100_uses_for_the_run_and_gives_back_the_players_inventory_and_price_untouched()
    {
        var host = InLevel();
        var shuffler = PowerupManager.instance!.PowerUpsControllers.Single(b => b.PowerUpType == PowerUpType.Shuffler);
        shuffler.SetCount(2);
        var (price, stored) = (shuffler.Price, Prefs.GetInt(shuffler.CountHasKeyName));
        var page = DebugMenu.Page!;

        page.SetBooster(0, true);
        Assert.Equal((100, 0, false), (shuffler.Count, shuffler.Price, shuffler.IsLocked));
        shuffler.DecreaseCount(1);
        // One use takes the forced count from 100 to 99, yet the saved count must stay as it was
        // before forcing.
        Assert.Equal((99, stored), (shuffler.Count, Prefs.GetInt(shuffler.CountHasKeyName)));

        page.SetBooster(0, false);
        Assert.Equal((2, price, 2), (shuffler.Count, shuffler.Price, Prefs.GetInt(shuffler.CountHasKeyName)));
        // With a price of 0, the free price checked above would prove nothing.
        Assert.True(price > 0);
    }

    [Fact]
    public void The_clock_moves_the_games_calendar_and_reset_puts_it_back()
    {
        var host = InLevel();
        var start = host.Services.WallClock.UtcNow;
        var page = DebugMenu.Page!;

        page.ShiftClock(TimeSpan.FromDays(1));
        page.ShiftClock(TimeSpan.FromHours(1));
        Assert.Equal(start.AddHours(25), host.Services.WallClock.UtcNow);
        Assert.Equal("+1d 01h", page.clockText!.Text);

        // A zero shift resets the offset instead of adding nothing to the 25 hours.
        page.ShiftClock(TimeSpan.Zero);
        Assert.Equal(start, host.Services.WallClock.UtcNow);
    }

    private static HeadlessHost InLevel()
    {
        var host = new HeadlessHost(seed: 5);
        var run = OpenTargets.Start(OpenTargets.Find("game"));
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 6_000));
        return host;
    }

    /// <summary>
    /// Down and up each get a frame, so a second press of the same key counts as new.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.Services.Input.SetKey(key, true);
        host.Step(1);
        host.Services.Input.SetKey(key, false);
        host.Step(1);
    }
}
