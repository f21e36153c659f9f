using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board.Motion;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class StackSlotManager
{
    // PERF: every landing listens to a sequence; the listeners are made once.
    private Action<Guid>? oneJumpRaised;
    private Action? completed;

    // Takes a sequence from the pool, listens to it and starts it on the landed group without waiting for it.
    private void StartSequence(ObjectStackUpController top, int rowIndex, int columnIndex, Guid id)
    {
        var pooled = ObjectPoolingManager.Instance?.SequenceControllerPool.GetSequenceController();
        if (pooled is not IMergeSequence sequence)
        {
            // Without a sequence nothing would ever lower the count this group was registered under; close it here so
            // the turn still ends.
            Log.Error($"No merge sequence could be taken for the group at ({rowIndex}, {columnIndex}); the group stays as it is.");
            pooled?.Release();
            CompletedEventCallback();
            return;
        }

        sequence.OneJumpRaisedEvent += oneJumpRaised ??= OneJumpRaisedCallback;
        sequence.CompletedEvent += completed ??= CompletedEventCallback;
        pooled.StartRoutine(sequence.StartSequence(top, rowIndex, columnIndex, id), "StackSlotSequenceController.StartSequence");
    }
}
