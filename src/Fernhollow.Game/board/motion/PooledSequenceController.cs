using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Motion;

/// <summary>Base of a merge sequence that lives in the sequence pool and returns itself there when it ends.</summary>
public abstract class PooledSequenceController : Component
{
    /// <summary>The pool this sequence returns to.</summary>
    public ObjectPoolingSequenceController? m_pool;

    /// <summary>Sets the pool the sequence returns itself to.</summary>
    public void SetPool(ObjectPoolingSequenceController pool) => m_pool = pool;

    /// <summary>Returns the sequence to its pool (which hides it); a sequence with no pool is destroyed.</summary>
    public void Release()
    {
        if (m_pool is null)
            GameObject.Destroy();
        else
            m_pool.Release(this);
    }

    /// <summary>Clears the sequence's paths, listeners and counters as the pool hands it out again.</summary>
    protected internal abstract void OnTakenFromPool();
}
