using Fernhollow.Engine.Logging;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class StackSlotManager
{
    private void StartSequence(ObjectStackUpController top, int rowIndex, int columnIndex, Guid id) =>
        Log.Error($"No merge sequence can start for the group at ({rowIndex}, {columnIndex}) of stack {id} ({top.ItemType}).");
}
