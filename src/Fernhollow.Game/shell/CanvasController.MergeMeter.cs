using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell;

/// <summary>The screen controller's merge meter, filled by the running merge, and the combo rank label.</summary>
public partial class CanvasController
{
    private const float MergeFillSpeed = 0.8f;
    private const float RankShowDuration = 0.5f;
    private const float RankHideDuration = 0.2f;

    private float mergeTarget;
    private Routine rankRoutine;

    /// <summary>The combo labels for combos of 3, 4, … and 10 or more (eight texts).</summary>
    public List<string> rankNames = [];

    /// <summary>The merge meter; shown while its fill moves.</summary>
    public GameObject? mergeBar;

    /// <summary>The merge meter's fill.</summary>
    public UiImage? mergeFill;

    /// <summary>The combo label.</summary>
    public UiText? rankText;

    /// <summary>True while the merge meter is not empty.</summary>
    public bool HasMerge() => (mergeFill?.FillAmount ?? 0f) != 0f;

    /// <summary>
    /// Moves the meter toward <paramref name="newCount"/> / <paramref name="reachedValue"/> (clamped to 0–1), showing it while
    /// it moves and hiding it once the target is 0. Ignored with the fixed animation set.
    /// </summary>
    public void SetMergeCount(float newCount, float reachedValue)
    {
        if (gameParameterDatas?.animationParameters.hasFixedAnimation ?? false)
            return;
        mergeTarget = reachedValue == 0f ? 0f : Math.Clamp(newCount / reachedValue, 0f, 1f);
        mergeBar?.SetActive(true);
    }

    /// <summary>Empties and hides the merge meter.</summary>
    public void StopMerge()
    {
        mergeTarget = 0f;
        if (mergeFill is not null)
            mergeFill.FillAmount = 0f;
        mergeBar?.SetActive(false);
    }

    /// <summary>Pops up the rank name of a combo of <paramref name="number"/> (nothing for 2 or less) and hides it again.</summary>
    public void ShowRankText(int number)
    {
        if (number <= 2 || rankText is null || rankNames.Count == 0)
            return;
        var index = Math.Min(number - 3, 7);
        rankText.Text = rankNames[Math.Min(index, rankNames.Count - 1)];
        rankRoutine.Stop();
        rankRoutine = StartRoutine(RankPopRoutine(rankText));
    }

    /// <inheritdoc />
    protected override void Update() => MoveMergeFill();

    private void MoveMergeFill()
    {
        if (mergeFill is null || mergeBar is null || !mergeBar.ActiveSelf)
            return;
        var fill = mergeFill.FillAmount;
        var step = MergeFillSpeed * Time.DeltaTime;
        fill = fill < mergeTarget ? MathF.Min(mergeTarget, fill + step) : MathF.Max(mergeTarget, fill - step);
        mergeFill.FillAmount = fill;
        if (mergeTarget == 0f && fill == 0f)
            mergeBar.SetActive(false);
    }

    private System.Collections.IEnumerator RankPopRoutine(UiText label)
    {
        var transform = label.Transform;
        Tweens.Kill(transform);
        label.GameObject.SetActive(true);
        transform.LocalScale = System.Numerics.Vector3.Zero;
        transform.ScaleTo(1f, RankShowDuration).SetEase(Ease.OutFlash);
        yield return Wait.Seconds(RankShowDuration);
        yield return transform.ScaleTo(0f, RankHideDuration).SetEase(Ease.OutFlash);
        label.GameObject.SetActive(false);
    }
}
