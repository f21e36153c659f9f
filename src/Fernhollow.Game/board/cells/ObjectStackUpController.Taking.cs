namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    /// <summary>
    /// Hands over the group's whole block stack (the same stack object, not a copy) and zeroes <see cref="value"/>;
    /// hides the cell's label first unless <paramref name="IsTextVisible"/> is set.
    /// </summary>
    public virtual Stack<BaseObjectController> GetItems(bool IsTextVisible)
    {
        if (!IsTextVisible)
            ParentCell?.HideeText();
        value = 0;
        return stackedItems;
    }

    /// <summary>Takes the top <paramref name="n"/> blocks off the group, detached, in their order (former top on top); null when the group is empty.</summary>
    public virtual Stack<BaseObjectController>? GetItemFromStack(int n)
    {
        ParentCell?.HideeText();
        if (stackedItems.Count == 0)
            return null;
        var taken = new List<BaseObjectController>(n);
        for (var i = 0; i < n && stackedItems.Count > 0; i++)
        {
            var block = stackedItems.Pop();
            value--;
            block.Transform.SetParent(null);
            taken.Add(block);
        }

        var result = new Stack<BaseObjectController>(taken.Count);
        for (var i = taken.Count - 1; i >= 0; i--)
            result.Push(taken[i]);
        return result;
    }

    /// <summary>Releases every block of the group and zeroes <see cref="value"/>.</summary>
    public virtual void ClearStack()
    {
        ParentCell?.HideeText();
        while (stackedItems.Count > 0)
        {
            var block = stackedItems.Pop();
            block.Transform.SetParent(null);
            block.Release();
        }

        value = 0;
    }
}
