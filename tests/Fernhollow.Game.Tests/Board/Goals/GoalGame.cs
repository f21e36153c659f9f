using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Goals;

/// <summary>A <see cref="FlowFixture"/> game with the real merge sequence, chosen goals and moves, a screen manager, and a record of the outcome.</summary>
internal sealed class GoalGame
{
    private GoalGame(FlowFixture fixture)
    {
        Fixture = fixture;
        Screens = new GameObject(nameof(ScreenManager)).AddComponent<ScreenManager>();
        Screens.ScreenChanged += Shown.Add;
        EventManager.instance!.OnGameFinished += isWin => Outcomes.Add((isWin, fixture.Slots.HasActiveSequence()));
    }

    public FlowFixture Fixture { get; }

    public ScreenManager Screens { get; }

    public UIController Goals => UIController.instance!;

    /// <summary>Every announced outcome with whether a merge sequence was still running at that moment.</summary>
    public List<(bool IsWin, bool DuringSequence)> Outcomes { get; } = new();

    /// <summary>Screens changed to, in order.</summary>
    public List<Screen> Shown { get; } = new();

    /// <summary>
    /// Starts a game on the board <paramref name="rows"/> with goals such as ("R", 10) ("*" for every colour, "X" for boxes)
    /// and <paramref name="moves"/> moves, deals <paramref name="stacks"/> (top first, "R4+B1") as the first center stacks, and
    /// runs it until the player may throw.
    /// </summary>
    public static GoalGame Start(string[] rows, (string Kind, int Value)[] goals, string[] stacks, int moves = 20, Action<GameParameterDatas>? tune = null)
    {
        var level = FlowFixtureLevel.Parse(rows);
        level.goals = goals.Select(g => new GoalDefinition { ItemType = Kind(g.Kind), Value = g.Value }).ToArray();
        level.moveCounts = [moves];
        var fixture = FlowFixture.Build(level, new FlowFixtureSetup { RealMergeSequence = true, Tune = tune });
        var game = new GoalGame(fixture);
        foreach (var stack in stacks)
            fixture.Composer.Queue(stack);
        fixture.StepUntilWaiting();
        return game;
    }

    public static ItemType Kind(string kind) => kind switch
    {
        "*" => ItemType.Rainbow,
        "X" => ItemType.Box,
        "S" => ItemType.SunBlossom,
        _ => FlowFixtureLevel.Groups(kind + "1")[0].ItemType,
    };

    public GoalImageHandler Goal(string kind) => Goals.goalImageHandlers.First(g => g.itemType == Kind(kind));

    /// <summary>Throws the next center stack into <paramref name="row"/> and runs frames until it has landed.</summary>
    public void ThrowInto(int row)
    {
        Fixture.Throw(Fixture.Grid.GetWorldPosition(row, 0).X);
        Fixture.StepUntilLanded();
    }

    /// <summary>Runs frames until the board is ready again after a throw and nothing is running.</summary>
    public void StepUntilSettled(int maxFrames = 3_000) =>
        Assert.True(
            Fixture.Host.StepUntil(() => !Fixture.Slots.HasActiveSequence() && Fixture.GridState == StatesGrid.GridReady && !Goals.IsCheckingMoveCount, maxFrames),
            "the board never settled");
}
