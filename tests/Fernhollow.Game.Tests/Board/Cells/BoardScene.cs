using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Tests.Board.Fixtures;
using BoardGrid = Fernhollow.Game.Board.Grid;

namespace Fernhollow.Game.Tests.Board.Cells;

/// <summary>A headless game with the board services, a 3 × 4 board and a goal display that records what it is told.</summary>
internal sealed class BoardScene
{
    public BoardScene(bool fixedAnimation = false, int seed = 7)
    {
        Host = new HeadlessHost(seed);
        new GameObject("Parameters").AddComponent<GameParameterManager>();
        GameParameterManager.instance!.currentGameParameters.gameParameterDatas.animationParameters.hasFixedAnimation = fixedAnimation;
        BoardMotionServices.Create();
        Grid = new BoardGrid(3, 4, 1f, Enumerable.Range(0, 12).Select(_ => new EntityData()).ToList());
        BoardMatrix.Current = Grid;
        GoalTargets.Current = Goals;
    }

    public HeadlessHost Host { get; }

    public BoardGrid Grid { get; }

    public RecordingGoals Goals { get; } = new();

    public static ObjectPoolingManager Pools => ObjectPoolingManager.Instance!;

    /// <summary>A Standard cell on square (row, column), built from groups listed top first, after its pile is complete.</summary>
    public MultiObjectController BuildCell(int row, int column, params (ItemType Colour, int Count)[] topFirst)
    {
        var cell = Place(row, column);
        cell.Initialize(new Level(), Stack(topFirst), isFirstInitialized: false);
        Settle(cell);
        return cell;
    }

    /// <summary>A cell from the pool, placed and registered on square (row, column).</summary>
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
        Assert.True(Host.StepUntil(() => cell.IsInitializeStackUpControllerDone, 2_000), "the pile never finished building");

    public static List<StackObjectDefinition> Stack(params (ItemType Colour, int Count)[] topFirst) =>
        topFirst.Select(g => new StackObjectDefinition { ItemType = g.Colour, InitialStackedUpValue = g.Count }).ToList();

    /// <summary>World heights of a group's blocks, bottom first.</summary>
    public static float[] Heights(ObjectStackUpController group) =>
        group.stackedItems.Reverse().Select(b => b.Transform.Position.Y).ToArray();
}
