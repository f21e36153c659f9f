using System.Collections;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class StackSlotManager
{
    /// <summary>Routine: makes the next center stack at its start position, then raises <c>CenterObjectInitialized</c>.</summary>
    public IEnumerator CreateCenterObject() => CenterStackStep.Rent(this);
}
