namespace Fernhollow.Game.Board.Motion;

/// <summary>A pool of merge sequences; keeps up to 5 returned ones.</summary>
public sealed class ObjectPoolingSequenceController : ComponentPool<PooledSequenceController>
{
    /// <summary>Creates the pool with its cap.</summary>
    public ObjectPoolingSequenceController() => Size = 5;

    /// <summary>Takes a sequence, or null when the pool has not started or has no template.</summary>
    public PooledSequenceController? GetSequenceController() => Take();

    /// <inheritdoc />
    protected override void OnTake(PooledSequenceController item)
    {
        item.SetPool(this);
        item.OnTakenFromPool();
    }
}
