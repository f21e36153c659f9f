/*
 * Covers how a booster use is charged when it cannot fire, is put away, wins the level or is cut
 * off by a restart. Tests press a booster on the shared bar, step a few frames and then compare
 * inventory, coins, moves and board state with what they were before. The restart test goes
 * through a preference file, so it reads back what was really stored.
 */
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;
using static Fernhollow.Game.Tests.Boosters.BoosterGame;

namespace Fernhollow.Game.Tests.Boosters;

public class BoosterRefusalTests
{
    private static readonly string[] Board = [". R3 B4", ". Y5 R2", ". G4 Y1"];

    /// <summary>
    /// The first text is more than a label: the test picks its board, inventory and extra steps by
    /// matching it or a word in it, so rewording a case can silently change its setup.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        { "during a running turn", Destroyer, BasePowerUpController.BusyHint },
        { "while the introduction panel is open", Destroyer, BasePowerUpController.BusyHint },
        { "with no inventory and no coins", Destroyer, BasePowerUpController.NotEnoughCoinsHint },
        { "with no pile on the board", Destroyer, ColumnDestroyerController.NoTargetHint },
        { "with no pile on the board", Rocket, RocketController.NoTargetHint },
        { "with no pile on the board", Swapper, CenterChangerController.NoTargetHint },
        { "with no room to shuffle", Shuffler, ShuffleController.NoRoomHint },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnUnfirableBooster_ShowsTheHint_SpendsNothing_AndLeavesTheGameIdle(string when, int booster, string hint)
    {
        // The pile-free board still holds boxes, blocked squares and an ice-like "I:" cell, so it
        // is not empty. The shuffle board has a pile on each of its squares.
        var rows = when switch
        {
            "with no pile on the board" => [". X3 #", ". I:R2 .", ". # X2"],
            "with no room to shuffle" => ["R3 B4", "Y5 R2"],
            _ => Board,
        };
        var game = Build(rows, "R1", new Options { Count = when == "with no inventory and no coins" ? 0 : 2, Tutorials = when.Contains("panel"), Pending = when.Contains("panel") ? [Shuffler] : [] });
        game.StepUntilWaiting();
        // With no coins, cases that hold two uses can be refused for their own reason alone, and
        // the no-inventory case cannot fall back on buying.
        Coins = 0;
        if (when.Contains("panel"))
            game.Host.Advance(PowerupManager.IntroductionDelay + 0.5f);
        if (when.Contains("turn"))
        {
            // Throws the center stack toward row 1 and stops at the landing, while the turn is
            // still being resolved.
            game.Input.SimulationInjection(game.Grid.GetWorldPosition(1, 0).X);
            game.StepUntilLanded();
        }

        // Read after the setup throw, so the comparison covers the press alone.
        var count = Booster(booster).Count;
        var moves = game.Moves;

        Bar.Press(booster);
        game.Host.Step(2);

        Assert.Equal(hint, Bar.boosterPanel!.hint.Text);
        Assert.True(Bar.boosterPanel.hint.IsShowing);
        Assert.False(Bar.HasAnyProcess());
        Assert.Equal(count, Booster(booster).Count);
        Assert.Equal(0, Coins);
        // A running turn is not idle by nature, so that case checks instead that the refused press
        // does not keep the turn from finishing.
        if (!when.Contains("turn"))
        {
            Assert.Equal(States.Idle, game.State);
            Assert.Equal(moves, game.Moves);
        }
        else
        {
            game.StepUntilWaiting();
        }
    }

    [Fact]
    public void TwoPressesInOneFrame_FireOneBooster()
    {
        var game = Start(Board, "R1");

        Bar.Press(Destroyer);
        Bar.Press(Shuffler);
        Bar.Press(Destroyer);
        game.Host.Step(2);

        // The first press wins: it arms the destroyer and takes one of its two uses. The later two
        // get the busy hint and leave both counts alone, so the destroyer stands at 1 and the
        // shuffler at 2.
        Assert.True(Booster(Destroyer).IsArmed);
        Assert.Equal(1, Booster(Destroyer).Count);
        Assert.Equal(2, Booster(Shuffler).Count);
        Assert.Equal(BasePowerUpController.BusyHint, Bar.boosterPanel!.hint.Text);
    }

    [Theory]
    [InlineData(2, 1000)] // paid from the inventory
    [InlineData(0, 1000)] // bought with coins
    public void PuttingAnArmedBoosterAway_BringsTheCenterStackBack_AndGivesTheUseBack(int count, int coins)
    {
        var game = Start(Board, "R1", new Options { Count = count });
        Coins = coins;
        var stack = game.ActiveStack!;

        game.PressKey(Key.D4);
        Assert.True(Booster(Rocket).IsArmed);
        // Arming swaps the center stack for the booster, so the old stack is kept by reference to
        // prove that the same object returns and not an equal new one.
        Assert.NotSame(stack, game.ActiveStack);
        game.PressKey(Key.Escape);

        Assert.Same(stack, game.ActiveStack);
        Assert.True(stack.GameObject.ActiveSelf);
        // Reads the stored value, since a refund made only in memory would be lost at the next
        // start.
        Assert.Equal(count, Prefs.GetInt(Booster(Rocket).CountHasKeyName));
        Assert.Equal(coins, Coins);
        Assert.False(Bar.HasAnyProcess());
        Assert.Equal(States.Idle, game.State);
        // An ordinary throw costs a move again, leaving 19, so neither arming nor putting away has
        // changed the counter.
        ThrowIntoRow(game, 1);
        Assert.Equal(19, game.Moves);
    }

    [Fact]
    public void ALevelWonByABoostersOwnCollection_SpendsTheBoosterOnce()
    {
        // One green is enough to win, and the destroyer collects the Green 9 in row 1 itself, so
        // the win arrives while the booster is still at work. Endless is off so that the game can
        // finish.
        var game = Start([". R3 .", ". G9 B4", ". B2 ."], "Y1", new Options { Goals = [(ItemType.Green, 1)], Endless = false });
        var winsAnnounced = 0;
        EventManager.instance!.OnGameFinished += win => winsAnnounced += win ? 1 : 0;

        Bar.Press(Destroyer);
        game.Host.Step(2);
        game.Input.SimulationInjection(game.Grid.GetWorldPosition(1, 0).X);
        // Runs well past the collection, so that a second win announcement or a second charge
        // would show up in the counts.
        game.Host.Advance(6f);

        Assert.True(game.Game.IsGameFinished);
        Assert.Equal(1, winsAnnounced);
        Assert.Equal(1, Booster(Destroyer).Count);
        Assert.Equal(1, Prefs.GetInt(Booster(Destroyer).CountHasKeyName));
        Assert.False(Bar.HasAnyProcess());
    }

    [Fact]
    public void AGameClosedWhileABoosterWorks_HasSpentItOnce_WhenItStartsAgain()
    {
        var file = Path.Combine(Path.GetTempPath(), "fernhollow-boosters-" + Guid.NewGuid().ToString("N") + ".prefs");
        try
        {
            // Every change is written at the end of its frame, so the game may stop at any moment after the spend.
            var store = PreferenceStore.Open(file);
            store.AutoSaveIntervalSeconds = 0;
            var game = Start(Board, "R1", new Options { Preferences = store });
            Bar.Press(Destroyer);
            game.Host.Step(2);
            game.Input.SimulationInjection(game.Grid.GetWorldPosition(1, 0).X);
            game.StepUntilLanded();
            game.Host.Step(20);
            // Guards the premise: if the booster had already finished, the restart below would not
            // test an interrupted use.
            Assert.True(Bar.HasAnyProcess());

            // Opens the same file as a second store. Count = 5 differs from the stored 1 and 2, so
            // starting values that overrode the saved ones would be noticed. From here on Bar and
            // Booster refer to the new game.
            var again = Start(Board, "R1", new Options { Preferences = PreferenceStore.Open(file), Count = 5 });

            Assert.Equal(1, Booster(Destroyer).Count);
            Assert.Equal("1", Booster(Destroyer).button!.Shown);
            Assert.False(Bar.HasAnyProcess());
            Assert.Equal(2, Booster(Shuffler).Count);
            Assert.True(again.IsWaitingForPlayer);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
