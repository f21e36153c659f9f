using Fernhollow.Game.Board;

namespace Fernhollow.Game.Board.Motion;

/// <summary>A pool of groups (standard, obstacle or lift); keeps up to <c>Size</c> (default 50) returned ones.</summary>
public sealed class ObjectPoolingStackUpController : ComponentPool<ObjectStackUpController>
{
    /// <summary>Creates the pool with its default cap.</summary>
    public ObjectPoolingStackUpController() => Size = 50;

    /// <summary>Takes a group, or null when the pool has not started.</summary>
    public ObjectStackUpController? GetStackUpController() => Take();

    /// <inheritdoc />
    protected override void OnTake(ObjectStackUpController item)
    {
        item.m_pool = this;
        item.OnTakenFromPool();
    }
}
