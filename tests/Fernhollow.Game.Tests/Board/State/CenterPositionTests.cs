/*
 * Checks where the waiting stack stands, at z = −1 when a banner can show and at −2 when none
 * does. The same height has to reach the start position, the dash line, the stack itself and the
 * input's return point.
 */
using System.Numerics;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.State;

public sealed class CenterPositionTests
{
    /// <summary>
    /// Banners begin at level 5 and the index counts from zero, so index 3 is still without one and
    /// index 4 is the first with one. Having no ads wins over the level.
    /// </summary>
    [Theory]
    [InlineData(false, 3, -2f)]
    [InlineData(false, 4, -1f)]
    [InlineData(false, 10, -1f)]
    [InlineData(true, 10, -2f)]
    public void The_center_stack_sits_lower_while_no_banner_shows(bool noAds, int levelIndex, float z)
    {
        var game = FlowFixture.Build(
            FlowFixtureLevel.Parse(". R1", ". B1"),
            new FlowFixtureSetup { LevelIndex = levelIndex, Tune = p => p.smootherStartParameters.showableBannerMinLevel = 5, NoAds = noAds });

        game.StepUntilWaiting();

        Assert.Equal(new Vector3(0f, 0f, z), game.Game.centerObjectInitialPosition);
        // The dash line keeps its own small lift of 0.05 in y.
        Assert.Equal(new Vector3(0f, 0.05f, z), game.Game.centerDashObject!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, z), game.ActiveStack!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, z), game.Input.RelocationPosition);
    }

    [Fact]
    public void Buying_no_ads_moves_the_waiting_stack_its_line_and_its_return_point_down()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". R1", ". B1"), new FlowFixtureSetup { LevelIndex = 10 });

        // Set after the start, so the stack already stands at banner height and the call below has
        // to move it.
        Prefs.SetInt("NOADS", 1);
        GameManager.instance!.SetCenterObjectNewPositionWithNoAds();

        var low = new Vector3(0f, 0f, -2f);
        Assert.Equal((low, low, low), (game.Game.centerObjectInitialPosition, game.ActiveStack!.Transform.LocalPosition, game.Input.RelocationPosition));
        Assert.Equal(low + new Vector3(0f, 0.05f, 0f), game.Game.centerDashObject!.Transform.LocalPosition);
    }
}
