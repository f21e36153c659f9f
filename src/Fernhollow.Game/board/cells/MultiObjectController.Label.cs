using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class MultiObjectController
{
    // The count label fades in this long when a pile first appears with the alternative animation.
    private const float LabelFadeDuration = 0.5f;

    /// <summary>Shows the top group's block count above its top block, in the colour's label colour (Standard cells only).</summary>
    public virtual void ShowText(bool isFirstInitialized)
    {
        if (entityType != EntityType.Standard)
            return;
        var top = GetTopFromObjectStackUpControllerStack();
        if (top is null)
            return;
        var label = ShowLabelFor(top);
        if (isFirstInitialized && BoardSettings.HasFixedAnimation)
            label.FadeIn(LabelFadeDuration);
    }

    /// <summary>Hides the label; with two groups or more it shows the second group's count, because the top group is about to leave.</summary>
    public virtual void HideeText()
    {
        HideLabel();
        if (ObjectStackUpControllerStack.Count >= 2)
            ShowPrevText();
    }

    /// <summary>Shows the label for the second group from the top: its count, above its top block, in its colour.</summary>
    public virtual void ShowPrevText()
    {
        using var groups = ObjectStackUpControllerStack.GetEnumerator();
        if (groups.MoveNext() && groups.MoveNext())
            ShowLabelFor(groups.Current);
    }

    /// <summary>Makes the cell's count label, hidden, unless it has one: a warmed cell shows its first count without making it.</summary>
    public void PrepareLabel() => stackedCountLabel ??= CountLabel.Create(Transform);

    private CountLabel ShowLabelFor(ObjectStackUpController group)
    {
        PrepareLabel();
        stackedCountLabel!.ShowPileCount(
            group.stackedItems.Count,
            group.GetLatestItemPosition() + labelPositionOffset,
            BlockAppearance.ToColor(GlobalVariables.ObjectTextColor[group.ItemType]),
            group.ItemType,
            Transform.Position.Y,
            BoardMatrix.Current?.cellSize ?? 1f);
        return stackedCountLabel;
    }

    private void HideLabel() => stackedCountLabel?.Hide();
}
