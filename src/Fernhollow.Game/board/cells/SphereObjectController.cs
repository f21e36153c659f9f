using System.Numerics;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>An ordinary coloured block: a thin hexagonal prism with its own small label and the motion completion flags.</summary>
public class SphereObjectController : BaseObjectController
{
    /// <summary>The block's own label ("+3" before a leftover transfer, "10" on a collected ten).</summary>
    public CountLabel? stackedCountLabel;

    /// <summary>Set by the motion service when a jump of this block has landed.</summary>
    public bool isMovingDone;

    /// <summary>Set by the motion service when a scale or staged appearance of this block has ended.</summary>
    public bool isScaleDone;

    /// <summary>Sets the colour and paints the block with that colour's material.</summary>
    public override void SetItemType(ItemType itemType)
    {
        base.SetItemType(itemType);
        BlockAppearance.Paint(this, itemType);
    }

    /// <summary>Stores a count and clears the block's own label.</summary>
    public override void SetValue(int value)
    {
        base.SetValue(value);
        HideLabel();
    }

    /// <summary>Raises the stored count and clears the block's own label.</summary>
    public override void IncreaseValue()
    {
        base.IncreaseValue();
        HideLabel();
    }

    /// <summary>Lowers the stored count and clears the block's own label.</summary>
    public override void DecreaseValue()
    {
        base.DecreaseValue();
        HideLabel();
    }

    /// <summary>
    /// Shows <paramref name="text"/> on the block's own label at <paramref name="localHeight"/> above it; a block without
    /// one takes a free label of the game's, or makes one.
    /// </summary>
    public void ShowLabel(string text, float localHeight = 1.6f)
    {
        stackedCountLabel ??= BlockLabelPool.Take(Transform);
        PrepareLabel();
        stackedCountLabel!.ShowLocal(text, new Vector3(0f, localHeight, 0f), BlockAppearance.BlockLabelColor);
    }

    /// <summary>Makes the block's own label, hidden, unless it has one: a warmed block shows its first count without making it.</summary>
    public void PrepareLabel() => stackedCountLabel ??= CountLabel.Create(Transform);

    /// <summary>Clears and hides the block's own label.</summary>
    public void HideLabel()
    {
        stackedCountLabel?.Hide();
    }

    /// <inheritdoc />
    protected override void OnReleased()
    {
        if (stackedCountLabel is not { } label)
            return;
        label.Hide();
        BlockLabelPool.Give(label);
        stackedCountLabel = null;
    }

    /// <inheritdoc />
    protected internal override void OnTakenFromPool()
    {
        isMovingDone = false;
        isScaleDone = false;
        HideLabel();
    }
}
