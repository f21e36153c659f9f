using Fernhollow.Game.Board;

namespace Fernhollow.Game.Board.Motion;

/// <summary>A pool of cells; keeps up to 50 returned ones.</summary>
public sealed class ObjectPoolingMultiObjectController : ComponentPool<MultiObjectController>
{
    /// <summary>Creates the pool with its cap.</summary>
    public ObjectPoolingMultiObjectController() => Size = 50;

    /// <summary>Takes a cell (with a new identifier), or null when the pool has not started.</summary>
    public MultiObjectController? GetMultiObjectController() => Take();

    /// <inheritdoc />
    protected override void OnTake(MultiObjectController item)
    {
        item.m_pool = this;
        item.OnTakenFromPool();
    }
}
