/*
 * Checks what happens at the start of a level: whether the home screen comes first, in which order
 * the board and the first stack are made, and how continuous throwing changes that order. The
 * first test builds the game and steps a single frame, because its shell must be in place before
 * anything runs. The others use a started game and read the recorded events and the number of
 * stacks dealt.
 */
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.State;

public sealed class LevelStartTests
{
    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 3, false)]
    public void With_lives_on_a_relaunch_into_a_later_level_shows_the_home_screen_first(bool hasHeart, int levelIndex, bool home)
    {
        var game = FlowFixture.Build(
            FlowFixtureLevel.Parse(". R1", ". B1"),
            new FlowFixtureSetup { LevelIndex = levelIndex, Tune = p => p.heartParameters.hasHeart = hasHeart });
        var shell = new RecordingShell();
        // The shell has to be set between Build and the first Step, since that one frame already
        // decides about the home screen.
        BoardHooks.Shell = shell;

        game.Host.Step();

        Assert.Equal(home, shell.HomeShown);
        // Showing the home screen leaves the state at NA and isFirstSession true; without it both
        // differ, so the three checks flip together.
        Assert.Equal(home, game.State == States.NA);
        Assert.Equal(home, GameDataManager.instance!.isFirstSession);
    }

    [Fact]
    public void The_level_start_builds_the_board_then_deals_the_first_stack_and_waits_for_the_player()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". R1 B1", ". . G1"));

        Assert.Equal(["GridReady", "CenterObjectInitialized", "Idle"], game.Events);
        Assert.Equal(1, game.Composer.CenterStacksDealt);
        Assert.Equal(". R1 B1", game.Row(0));
        Assert.False(game.Game.IsGameFinished);
    }

    [Fact]
    public void Continuous_throwing_deals_the_first_stack_while_the_board_builds_and_the_next_as_soon_as_a_stack_lands()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . R1", ". . B1"), new FlowFixtureSetup { Continuous = true });

        // With Continuous set, the stack is ready before the board, so its event comes first
        // instead of GridReady.
        Assert.Equal("CenterObjectInitialized", game.Events[0]);
        var first = game.ActiveStack;
        game.Input.SimulationInjection(-0.5f);
        // rowIndex stays at -1 until the stack has landed in a row.
        Assert.True(game.Host.StepUntil(() => first!.rowIndex != -1, 600));

        Assert.Equal(2, game.Composer.CenterStacksDealt);
        // The next deal may still be running or already be done in the frame of the landing, so
        // both states are accepted.
        Assert.Contains(game.State, new[] { States.CenterObjectInitializing, States.Idle });
        game.Host.StepUntil(() => game.State == States.Idle, 120);
        Assert.NotSame(first, game.ActiveStack);
    }

    private sealed class RecordingShell : IGameShell
    {
        public bool HomeShown { get; private set; }

        public void ShowHomeScreen() => HomeShown = true;

        public void StartHeaderAnimation()
        {
        }

        public void AnnounceCompletedQuests()
        {
        }
    }
}
