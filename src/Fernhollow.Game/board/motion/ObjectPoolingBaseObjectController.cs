using Fernhollow.Game.Board;

namespace Fernhollow.Game.Board.Motion;

/// <summary>A pool of pieces (blocks and obstacle or lift pieces); keeps up to <c>Size</c> (default 100) returned ones.</summary>
public sealed class ObjectPoolingBaseObjectController : ComponentPool<BaseObjectController>
{
    /// <summary>Creates the pool with its default cap.</summary>
    public ObjectPoolingBaseObjectController() => Size = 100;

    /// <summary>Takes a piece, or null when the pool has not started.</summary>
    public BaseObjectController? GetBaseObject() => Take();

    /// <inheritdoc />
    protected override void OnTake(BaseObjectController item)
    {
        item.m_pool = this;
        item.OnTakenFromPool();
    }
}
