using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Tests.Board.Cells;
using Fernhollow.Game.Tests.Board.Fixtures;
using BoardGrid = Fernhollow.Game.Board.Grid;

namespace Fernhollow.Game.Tests.Obstacles;

/// <summary>A headless game with the board services, the obstacle pools, an empty board and a goal display that counts what it is told.</summary>
internal sealed class ObstacleBoard
{
    public ObstacleBoard(int rows = 3, int columns = 4, bool fixedAnimation = false)
    {
        Host = new HeadlessHost(11);
        new GameObject("Parameters").AddComponent<GameParameterManager>();
        GameParameterManager.instance!.currentGameParameters.gameParameterDatas.animationParameters.hasFixedAnimation = fixedAnimation;
        BoardMotionServices.Create();
        ObstaclePoolTemplates.Register(Pools);
        Grid = new BoardGrid(rows, columns, 1f, Enumerable.Range(0, rows * columns).Select(_ => new EntityData()).ToList());
        BoardMatrix.Current = Grid;
        GoalTargets.Current = Goals;
    }

    public HeadlessHost Host { get; }

    public BoardGrid Grid { get; }

    public RecordingGoals Goals { get; } = new();

    public static ObjectPoolingManager Pools => ObjectPoolingManager.Instance!;

    /// <summary>A finished Standard cell on (row, column) with groups listed top first.</summary>
    public MultiObjectController Pile(int row, int column, params (ItemType Colour, int Count)[] topFirst)
    {
        var cell = Place(row, column);
        cell.Initialize(new Level(), BoardScene.Stack(topFirst), isFirstInitialized: false);
        Settle(cell);
        return cell;
    }

    /// <summary>A finished obstacle cell on (row, column); ice covers the pile given top first.</summary>
    public MultiObjectController Obstacle(int row, int column, ObstaclesType kind, int value = 0, params (ItemType Colour, int Count)[] topFirst)
    {
        var cell = Place(row, column);
        if (kind == ObstaclesType.Ice)
            cell.Initialize(new Level(), BoardScene.Stack(topFirst), isFirstInitialized: true);
        cell.Initialize(kind, value);
        cell.obstacleType = kind;
        Settle(cell);

        // The cell counts as built once the first piece is in place; let the others rise too.
        Host.Advance(0.5f);
        return cell;
    }

    /// <summary>A finished SunBlossom lift cell on (row, column), as the board builds it at level start or as a refill makes it.</summary>
    public MultiObjectController LiftCell(int row, int column, bool isFirstInitialized, params (ItemType Colour, int Count)[] topFirst)
    {
        var cell = Place(row, column);
        cell.Initialize(new Level(), BoardScene.Stack(topFirst), isFirstInitialized);
        cell.Initialize(LiftType.SunBlossom, isFirstInitialized);
        cell.entityType = EntityType.Lift;
        Settle(cell);
        Host.Step(20);
        return cell;
    }

    public MultiObjectController Place(int row, int column)
    {
        var cell = Pools.MultiOjectControllerPool.GetMultiObjectController()!;
        cell.Transform.Position = Grid.GetWorldPosition(row, column);
        cell.RowIndex = row;
        cell.ColumnIndex = column;
        cell.PreviousColumnIndex = column;
        Grid.SetItem(cell, row, column);
        return cell;
    }

    public void Settle(MultiObjectController cell) =>
        Assert.True(Host.StepUntil(() => cell.IsInitializeStackUpControllerDone, 2_000), "the cell never finished building");

    /// <summary>Runs frames until every flight has landed (no more than two seconds of game time).</summary>
    public void Finish() => Host.Advance(2f);
}
