using System.Collections;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class StackSlotManager
{
    /// <summary>Name of the rocket booster's cell, which does not fly.</summary>
    public const string RocketName = "Rocket";

    private bool isThrowInFlight;

    /// <summary>
    /// Routine started by the throw: the active center stack flies to the landing cell of the row nearest to
    /// <paramref name="xPos"/>, is stored on the board there and starts its merge sequence.
    /// </summary>
    public IEnumerator MoveCenterObjectToGrid(float xPos) => ThrowFlightStep.Rent(this, xPos);

    /// <summary>Starts the next merge sequence of the landed stack <paramref name="id"/>: one for its top group, or a booster's effect.</summary>
    public void StartStackSlotManager(Guid id)
    {
        var cell = FindById(id);
        if (cell is null)
            return;
        if (cell.entityType == EntityType.PowerUp)
        {
            if (BoardHooks.Boosters?.CurrentPowerUpController is { PowerUpType: PowerUpType.ColumnDestroyer } booster)
                booster.ExecutePowerUp();
            return;
        }

        if (cell.entityType == EntityType.Standard && cell.GetTopFromObjectStackUpControllerStack() is { } top && cell.rowIndex != -1 && cell.columnIndex != -1)
            StartSequence(top, cell.rowIndex, cell.columnIndex, id);
    }

    /// <summary>A sequence's first jump has left the thrown stack <paramref name="id"/>: its next group gets a sequence of its own.</summary>
    public void OneJumpRaisedCallback(Guid id)
    {
        var cell = FindById(id);
        if (cell is { entityType: EntityType.Standard } && cell.GetTopFromObjectStackUpControllerStack() is not null && cell.rowIndex != -1 && cell.columnIndex != -1)
            IncreaseSequenceCount();
        StartStackSlotManager(id);
    }

    /// <summary>A sequence (or a booster's effect) has ended; the last one closes the turn.</summary>
    public void CompletedEventCallback()
    {
        DecreaseSequenceCount();
        if (GetSequenceControllerCount() != 0)
            return;
        var game = GameManager.instance;
        var isFinished = game?.IsGameFinished ?? false;
        var isDragging = game?.IsCenterObjectDragging ?? false;
        if (!isDragging || (GridManager.instance?.IsFirstRowFull() ?? false) || isFinished)
        {
            GridEventManager.instance?.GridControl();
            if (isFinished)
                InteractionController.instance?.ResetCenterObject();
        }

        MoveCounter.CheckLevelComplete();
        MoveCounter.CheckMoveCount();
        BoardHooks.Shell?.AnnounceCompletedQuests();
    }

    private MultiObjectController? FindById(Guid id)
    {
        foreach (var cell in multiObjectControllers)
        {
            if (cell.ID == id)
                return cell;
        }

        return null;
    }

    // A stack whose row had no landing cell by the time it was thrown (its row changed during the snap) cannot land;
    // it goes back to its start and the sequence registered for it is released, so the turn still closes.
    private void SendBackUnlandable(MultiObjectController active, int row)
    {
        Log.Warning($"The thrown stack found no landing cell in row {row}; it goes back to its start.");
        if (GameManager.instance is { } game)
            game.IsCenterObjectDragging = false;
        var returnPoint = InteractionController.instance?.RelocationPosition ?? active.Transform.Position;
        InteractionController.instance?.RelocateCenterObject(active, returnPoint, InteractionController.SendBackDuration);
        if (HasActiveSequence())
            CompletedEventCallback();
        else
            GridEventManager.instance?.GridControl();
    }
}
