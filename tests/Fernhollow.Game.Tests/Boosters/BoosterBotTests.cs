/*
 * Checks when a simulated user fires a booster, and how that choice is read from the user text.
 * TryFire arms the column destroyer and returns the x to throw at, or returns null and arms
 * nothing. The caller then has to make the throw.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation;
using static Fernhollow.Game.Tests.Boosters.BoosterGame;

namespace Fernhollow.Game.Tests.Boosters;

public class BoosterBotTests
{
    [Theory]
    [InlineData(BoosterUse.NearGoal, 2, 1)] // row 1 holds two green tens once filled: the goal of 2 is within reach
    [InlineData(BoosterUse.NearGoal, 3, null)] // three are needed: no row reaches
    [InlineData(BoosterUse.Never, 2, null)] // this user never fires
    public void TheBot_FiresTheColumnDestroyer_AtTheRowThatCompletesAGoal(BoosterUse use, int greenGoal, int? row)
    {
        // At the default level 30 an unlock level of 40 keeps the rocket locked, while the
        // destroyer is available.
        var game = Start([". R3 B2", ". G4+G8 B1", ". G2 R5"], "Y1", new Options { Goals = [(ItemType.Green, greenGoal)], Unlocks = [8, 12, 16, 40] });

        var x = BoosterBot.TryFire(use);

        Assert.Equal(row is null ? null : game.Grid.GetWorldPosition(row.Value, 0).X, x);
        Assert.Equal(row is not null, Booster(Destroyer).IsArmed);
        // The count is still 2 after the bot has armed the booster, unlike after a press on the
        // bar.
        Assert.Equal(2, Booster(Destroyer).Count);
        if (x is { } throwAt)
        {
            game.Input.SimulationInjection(throwAt);
            game.StepUntilLanded();
            game.StepUntilWaiting();
            // The use is checked after the throw has landed and the turn has closed.
            Assert.Equal(1, Bar.UsesThisLevel);
        }
    }

    /// <summary>
    /// A sixth word turns boosters on; with five numbers alone the user never fires.
    /// </summary>
    [Theory]
    [InlineData("a=0,1,0,0,0", BoosterUse.Never)]
    [InlineData("a=0,1,0,0,0,boosters", BoosterUse.NearGoal)]
    public void AnInlineUser_MayAskForBoosters(string text, BoosterUse expected) => Assert.Equal(expected, UserList.Parse(text).Boosters);

    [Fact]
    public void AnInlineUser_WithAnUnknownSixthWord_IsRejected() => Assert.Throws<FormatException>(() => UserList.Parse("a=0,1,0,0,0,rockets"));
}
