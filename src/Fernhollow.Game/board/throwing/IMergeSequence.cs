using System.Collections;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// A merge sequence as the center-stack manager drives it: it is started on a landed group, tells when its first
/// jump has left the thrown cell, and tells when it has ended. Sequences come from the sequence pool.
/// </summary>
public interface IMergeSequence
{
    /// <summary>Raised once with the thrown stack's identifier, after the first jump of the path has left it.</summary>
    event Action<Guid>? OneJumpRaisedEvent;

    /// <summary>Raised when the sequence ends.</summary>
    event Action? CompletedEvent;

    /// <summary>Routine: the merge of <paramref name="objectStackUpToStartSequence"/>, the top group of the stack <paramref name="guid"/> landed at (<paramref name="rowIndex"/>, <paramref name="colummnIndex"/>).</summary>
    IEnumerator StartSequence(ObjectStackUpController objectStackUpToStartSequence, int rowIndex, int colummnIndex, Guid guid);
}
