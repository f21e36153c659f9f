using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// A group: blocks of one colour stacked in a cell. The obstacle and lift objects derive from it and redefine its building.
/// </summary>
public partial class ObjectStackUpController : Component
{
    /// <summary>The group's blocks; the top is the last pushed.</summary>
    public Stack<BaseObjectController> stackedItems = new();

    /// <summary>Offset from one block to the next.</summary>
    public Vector3 stackedUpVector = new(0f, GlobalVariables.ObjectHeight, 0f);

    /// <summary>The group's count of blocks as merges and generation see it.</summary>
    public int value;

    /// <summary>Colour of the group.</summary>
    public ItemType ItemType;

    /// <summary>The group is owned by a running merge, collection or transfer; no other search may use it.</summary>
    public bool IsBusy;

    /// <summary>The last insertion into this group has finished.</summary>
    public bool IsInsertingItemsDone;

    /// <summary>An insertion is running on this group.</summary>
    public bool IsOnProcess;

    /// <summary>Collections of ten still running on this group.</summary>
    public int isWaitingTenItemsCount;

    /// <summary>Copy of the fixed-animation switch, taken when the group is created.</summary>
    public bool hasEnhancedAnimation;

    /// <summary>The pool this group came from and returns to.</summary>
    public ObjectPoolingStackUpController? m_pool;

    /// <summary>The group's count of blocks (same as <see cref="value"/>).</summary>
    public int Value
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>The cell holding this group, or null when it is detached.</summary>
    public MultiObjectController? ParentCell => Transform.Parent?.GameObject.GetComponent<MultiObjectController>();

    /// <summary>The top block, or the group itself when it holds none.</summary>
    public virtual Transform GetTopObject() => stackedItems.Count > 0 ? stackedItems.Peek().Transform : Transform;

    /// <summary>World position of the top block, or of the group when it holds none.</summary>
    public virtual Vector3 GetLatestItemPosition() => GetTopObject().Position;

    /// <summary>Returns the group to the pool it came from (which hides it); a group with no pool is destroyed.</summary>
    public void Release()
    {
        if (m_pool is null)
            GameObject.Destroy();
        else
            m_pool.Release(this);
    }

    /// <summary>Forgets the group's blocks before it is built anew, keeping the stack's room for <paramref name="count"/> of them.</summary>
    /// <remarks>PERF: a pooled group is built many times in a game; its stack keeps the room it grew to instead of growing again.</remarks>
    protected internal void EmptyStack(int count)
    {
        stackedItems.Clear();
        stackedItems.EnsureCapacity(count);
    }

    /// <summary>Resets the group when its pool hands it out again.</summary>
    protected internal virtual void OnTakenFromPool()
    {
        EmptyStack(0);
        IsBusy = false;
        IsOnProcess = false;
        IsInsertingItemsDone = false;
        isWaitingTenItemsCount = 0;
        value = 0;
    }

    /// <inheritdoc />
    protected override void Awake() => hasEnhancedAnimation = BoardSettings.HasFixedAnimation;
}
