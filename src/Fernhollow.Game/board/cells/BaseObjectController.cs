using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>One block of a group (or one piece of an obstacle or lift), taken from a piece pool and returned to it.</summary>
public class BaseObjectController : Component
{
    /// <summary>The block's record: colour and the count stored on it.</summary>
    public BaseObject baseObject = new Sphere();

    /// <summary>The shape that draws the block, or null for pieces drawn another way.</summary>
    public ShapeRenderer? objectRenderer;

    /// <summary>The pool this piece came from and returns to.</summary>
    public ObjectPoolingBaseObjectController? m_pool;

    /// <summary>Sets the block's colour.</summary>
    public virtual void SetItemType(ItemType itemType) => baseObject.ItemType = itemType;

    /// <summary>The block's colour.</summary>
    public virtual ItemType GetItemType() => baseObject.ItemType;

    /// <summary>Stores a count on the block.</summary>
    public virtual void SetValue(int value) => baseObject.Value = value;

    /// <summary>The count stored on the block.</summary>
    public virtual int GetValue() => baseObject.Value;

    /// <summary>Raises the stored count by one.</summary>
    public virtual void IncreaseValue() => baseObject.Value++;

    /// <summary>Lowers the stored count by one, never below 0.</summary>
    public virtual void DecreaseValue() => baseObject.Value = Math.Max(0, baseObject.Value - 1);

    /// <summary>Returns the piece to the pool it came from (which hides it); a piece with no pool is destroyed.</summary>
    public void Release()
    {
        OnReleased();
        if (m_pool is null)
            GameObject.Destroy();
        else
            m_pool.Release(this);
    }

    /// <summary>Called as the piece leaves the board, before it returns to its pool: it lets go of what others may use meanwhile.</summary>
    protected virtual void OnReleased()
    {
    }

    /// <summary>Resets the piece when its pool hands it out again.</summary>
    protected internal virtual void OnTakenFromPool()
    {
    }
}
