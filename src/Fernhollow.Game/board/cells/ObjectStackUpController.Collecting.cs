using System.Collections;
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    // Each block of a vanishing ten starts shrinking this much later than the previous one.
    private const float VanishStagger = 0.03f;

    // A collected ten flies flattened, with its "10" label this high above it (in its own space).
    private const float CarrierHeightScale = 0.3f;
    private const float CarrierLabelHeight = 1.6f;

    /// <summary>Collects every whole ten of the group, one after the other, toward the goals; fewer than ten blocks stay.</summary>
    public virtual IEnumerator RemoveTenByTenAndMoveToGoal(float speedItemsToGoal, float scaleRatio, float scaleDuration, float groupsWaitingDuration)
    {
        ParentCell?.HideeText();
        var total = stackedItems.Count;
        var tens = total / GlobalVariables.MajorGameValue;
        isWaitingTenItemsCount = tens;
        for (var i = 1; i <= tens; i++)
            yield return RemoveTenItemsAndMoveToTheGoal(total - GlobalVariables.MajorGameValue * i, speedItemsToGoal, scaleRatio, scaleDuration);
        if (isWaitingTenItemsCount > 0)
            yield return BoardStep.Wait();
    }

    /// <summary>
    /// Takes ten blocks off the top; they fly to the goal of their colour (or the rainbow goal) stacked on one carrier,
    /// or shrink away when no open goal wants them. Leaves <paramref name="remainingValue"/> in <see cref="value"/>.
    /// </summary>
    public virtual IEnumerator RemoveTenItemsAndMoveToTheGoal(int remainingValue, float speedItemsToGoal, float scaleRatio, float scaleDuration)
    {
        ParentCell?.HideeText();
        var ten = new List<BaseObjectController>(GlobalVariables.MajorGameValue);
        for (var i = 0; i < GlobalVariables.MajorGameValue && stackedItems.Count > 0; i++)
        {
            var block = stackedItems.Pop();
            block.Transform.SetParent(null);
            ten.Add(block);
        }

        if (ten.Count == 0)
            yield break;
        var carrier = ten[^1];
        carrier.Transform.LocalRotation = Quaternion.Identity;
        for (var i = 0; i < ten.Count - 1; i++)
            ten[i].Transform.SetParent(carrier.Transform);
        if (stackedItems.Count > 0)
            stackedItems.Peek().SetValue(remainingValue);

        var goals = GoalTargets.Current;
        var hasRainbow = goals?.HasObjectTypeInGoals(ItemType.Rainbow) ?? false;
        var hasColour = goals?.HasObjectTypeInGoals(ItemType) ?? false;
        if (goals is not null && (hasRainbow || hasColour) && !goals.IsCompletedGoal(hasRainbow ? ItemType.Rainbow : ItemType))
            yield return FlyToGoal(goals, carrier, hasRainbow);
        else
            yield return Vanish(ten, scaleDuration);

        foreach (var block in ten)
            block.Release();
        value = remainingValue;
        isWaitingTenItemsCount--;
    }

    private IEnumerator FlyToGoal(IGoalTargets goals, BaseObjectController carrier, bool hasRainbow)
    {
        var goal = hasRainbow ? ItemType.Rainbow : ItemType;
        var flat = carrier.Transform.LocalScale with { Y = CarrierHeightScale };
        carrier.Transform.LocalScale = flat;
        var sphere = carrier as SphereObjectController;
        sphere?.ShowLabel(GlobalVariables.MajorGameValue.ToString(CultureInfo.InvariantCulture), CarrierLabelHeight);
        goals.UpdateInvisibleGoalHandlers(goal);
        BoardFeedback.Haptic(HapticPattern.LightImpact);
        BoardFeedback.PlaySound(BoardFeedback.MoveGoalsClip);
        VFXController.instance?.ShowStar(carrier.Transform.Position, ItemType, hasRainbow);
        if (sphere is not null)
            sphere.isScaleDone = false;
        var motion = MovementManager.instance!;
        var duration = TurnTempo.Scale(BoardSettings.Speeds.MovingGoalsDuration);
        motion.ScaleObjectTween(carrier.Transform, flat / 2f, duration, 0f);
        yield return motion.MoveObjectToGoal(carrier.Transform, carrier.Transform.Position, goals.GetGoalUIPosition(goal), duration, ItemType, hasRainbow).Wait;
        if (sphere is not null)
            yield return Wait.Until(sphere.ScaleDone, "a collected ten to finish shrinking");
    }

    private static IEnumerator Vanish(List<BaseObjectController> ten, float scaleDuration)
    {
        BoardFeedback.PlaySound(BoardFeedback.HideClip);
        BoardFeedback.Haptic(HapticPattern.LightImpact);
        var motion = MovementManager.instance!;
        for (var i = 0; i < ten.Count; i++)
        {
            if (ten[i] is SphereObjectController sphere)
                sphere.isScaleDone = false;
            motion.ScaleObjectTween(ten[i].Transform, Vector3.Zero, TurnTempo.Scale(scaleDuration / 2f), TurnTempo.Scale(VanishStagger * i));
        }

        if (ten[^1] is SphereObjectController last)
            yield return Wait.Until(last.ScaleDone, "a vanishing ten to finish shrinking");
    }
}
