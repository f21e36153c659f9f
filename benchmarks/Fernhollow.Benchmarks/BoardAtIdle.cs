using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Shell;

namespace Fernhollow.Benchmarks;

/// <summary>
/// A real game in a headless host, started on a level and stepped until the first center stack waits at Idle;
/// throws go through the same entry the bots and the `play` command use.
/// </summary>
internal sealed class BoardAtIdle
{
    private const int MaxFramesToIdle = 20_000;

    private BoardAtIdle(HeadlessHost host) => Host = host;

    /// <summary>The host the game runs in.</summary>
    public HeadlessHost Host { get; }

    /// <summary>True while the game waits for a throw.</summary>
    public static bool IsIdle => StateManager.Instance?.CurrentState == States.Idle;

    /// <summary>True once the level has ended.</summary>
    public static bool IsFinished => GameManager.instance is { IsGameFinished: true };

    /// <summary>Starts level <paramref name="levelNumber"/> with <paramref name="seed"/> and steps to Idle; throws when it never gets there.</summary>
    public static BoardAtIdle Start(GameContent content, int levelNumber, int seed)
    {
        var host = new HeadlessHost(seed);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = levelNumber, Content = content, SkipTutorials = true });
        if (!host.StepUntil(() => IsIdle, MaxFramesToIdle))
            throw new InvalidOperationException($"Level {levelNumber} did not reach Idle within {MaxFramesToIdle} frames (state {StateManager.Instance?.CurrentState}).");
        return new BoardAtIdle(host);
    }

    /// <summary>World x of the centre of each row that takes a throw now.</summary>
    public IReadOnlyList<float> RowCentresOfOpenRows()
    {
        Host.Services.MakeCurrent();
        var grid = GridManager.instance?.grid ?? throw new InvalidOperationException("The board has no grid.");
        var slots = StackSlotManager.Instance ?? throw new InvalidOperationException("The board has no stack slots.");
        return Enumerable.Range(0, grid.GetRowLength()).Select(row => grid.GetWorldPosition(row, 0).X).Where(slots.IsTargetCellEmpty).ToList();
    }

    /// <summary>Throws the waiting stack at <paramref name="x"/> and steps until the next Idle or the end of the level; returns the frames the turn took.</summary>
    public int Throw(float x)
    {
        Host.Services.MakeCurrent();
        var input = InteractionController.instance ?? throw new InvalidOperationException("The board has no interaction controller.");
        input.SimulationInjection(x);
        var frames = 0;
        while (IsIdle && frames < MaxFramesToIdle)
        {
            Host.Step();
            frames++;
        }

        while (!IsIdle && !IsFinished && frames < MaxFramesToIdle)
        {
            Host.Step();
            frames++;
        }

        return frames;
    }
}
