/*
 * Checks what a press on the booster bar costs and changes, using games started by BoosterGame. A
 * press takes a unit from the inventory, buys one with coins when the inventory is empty, or is
 * refused. The tests follow the count, the stored value, the coins, the button label and the
 * reported transactions. They also check that arming a booster leaves the turn alone.
 */
using Fernhollow.Engine.UI;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters;
using static Fernhollow.Game.Tests.Boosters.BoosterGame;

namespace Fernhollow.Game.Tests.Boosters;

public class BoosterBarRulesTests
{
    private static readonly string[] Board = ["R3 B4 G2", "Y5 R2 B1", "G4 Y1 R6"];

    [Theory]
    [InlineData(15, true, 2, 1000, false, 2, 1000, "Level 16", null)] // below the unlock level: locked, nothing happens
    [InlineData(16, false, 2, 1000, true, 1, 1000, "1", null)] // at the unlock level: introduced at the start, fired from the inventory
    [InlineData(30, true, 1, 0, true, 0, 0, "400", null)] // the last one from the inventory; the price shows next
    [InlineData(30, true, 0, 400, true, 0, 0, "400", null)] // empty inventory, coins exactly the price: bought and fired
    [InlineData(30, true, 0, 399, false, 0, 399, "400", BasePowerUpController.NotEnoughCoinsHint)] // one coin short: refused
    public void APress_FiresFromTheInventoryOrBuysWithCoins_OrIsRefused(int level, bool introduced, int count, int coins, bool fires, int countAfter, int coinsAfter, string label, string? hint)
    {
        var game = Start(Board, "R1", new Options { Level = level, Count = count, Introduced = introduced });
        // Set after the start, so the press meets exactly this balance.
        Coins = coins;
        var destroyer = Booster(Destroyer);
        var moves = game.Moves;

        Bar.Press(Destroyer);
        game.Host.Step(2);

        Assert.Equal(fires, destroyer.IsArmed);
        Assert.Equal(countAfter, destroyer.Count);
        // The stored inventory must follow the one in memory, or the count would be different
        // after a restart.
        Assert.Equal(countAfter, Prefs.GetInt(destroyer.CountHasKeyName));
        Assert.Equal(coinsAfter, Coins);
        // The label shows the unlock level while locked, the count while units are left, and the
        // price once there are none.
        Assert.Equal(label, destroyer.button!.Shown);
        Assert.Equal(hint, Bar.boosterPanel!.hint.IsShowing ? Bar.boosterPanel.hint.Text : null);
        // Arming is not a throw: the board stays idle and no move is spent.
        Assert.Equal(States.Idle, game.State);
        Assert.Equal(moves, game.Moves);
    }

    [Fact]
    public void BuyingWithCoins_ReportsTheCoinsOutAndTheBoughtUnitInAndOut()
    {
        // The default level 30 is past the unlock level, so with a count of 0 the press goes
        // straight to buying.
        Start(Board, "R1", new Options { Count = 0 });
        Coins = 500;
        var reports = new List<BoosterTransaction>();
        Bar.ItemTransaction += reports.Add;

        Bar.Press(Destroyer);

        // A purchase is reported in three steps: 400 coins out, one unit in, and the same unit out
        // again as it is fired.
        Assert.Equal(
            [(400, true, false), (1, false, true), (1, false, false)],
            reports.Select(r => (r.Units, r.IsCoins, r.IsIncoming)).ToArray());
        // The balance is the one after the payment: 500 - 400 = 100.
        Assert.Equal(100f, reports[0].Balance);
    }

    [Fact]
    public void AClickOnAButton_PressesIt_AndDoesNotPickUpTheCenterStack()
    {
        var game = Start(Board, "R1");
        var centre = Booster(Rocket).button!.face.GameObject.GetComponent<UiRect>()!.ScreenBox.Center;

        // Press and release are set in separate frames, so the game sees the pointer go down and
        // then up.
        game.Host.Services.Input.SetPointer(centre, true);
        game.Host.Step();
        game.Host.Services.Input.SetPointer(centre, false);
        game.Host.Step(2);

        Assert.True(Booster(Rocket).IsArmed);
        Assert.Equal(States.Idle, game.State);
        // The same click must not also reach the board as a touch on the center stack.
        Assert.False(game.Input.isDragging);
    }
}
