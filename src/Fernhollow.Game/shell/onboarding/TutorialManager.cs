using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>The guiding hand's animations: sweeping over the lanes, pointing at one lane, or pulsing over a button.</summary>
public sealed class TutorialManager : Component
{
    private const float HandHeight = 4f;
    private const float PointSeconds = 1f;
    private const float SweepReach = 1.9f;
    private const float PointReach = 0.9f;

    private static readonly PerGameSlot<TutorialManager> Slot = new();

    private Tween? motion;

    /// <summary>The hand.</summary>
    public HandGuide hand = null!;

    /// <summary>False turns every tutorial off: the first-throw tutorial counts as done at once.</summary>
    public bool hasTutorial = true;

    /// <summary>The tutorial of the game on this thread, or null.</summary>
    public static TutorialManager? instance => Slot.Get();

    /// <summary>The hand moves from the center stack to 0.9 lanes right over a second, again and again.</summary>
    public void StartHandAnimation()
    {
        var start = StartPoint();
        Show(start, 1f);
        motion = Tweens.To(() => hand.WorldPoint.X, x => hand.WorldPoint = hand.WorldPoint with { X = x }, PointReach, PointSeconds)
            .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The hand sweeps from the center stack to 1.9 lanes right, then back and forth across the lanes for ever.</summary>
    public void StartEndlessHandAnimation()
    {
        var (duration, ease) = HandTiming();
        Show(StartPoint(), 1f);
        motion = Tweens.To(() => hand.WorldPoint.X, SetX, SweepReach, duration / 2f).SetEase(ease).OnComplete(() =>
            motion = Tweens.To(() => hand.WorldPoint.X, SetX, -SweepReach, duration).SetEase(ease).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The hand stands over <paramref name="worldPoint"/> and pulses between 1.2 and 1 times its size.</summary>
    public void StartScaleAnimation(Vector3 worldPoint)
    {
        Show(worldPoint, 1.2f);
        motion = hand.Transform.ScaleTo(1f, PointSeconds).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the pulsing hand, if it is shown.</summary>
    public void StopScaleAnimation()
    {
        if (hand.GameObject.ActiveSelf)
            StopHandAnimation();
    }

    /// <summary>Stops and hides the hand.</summary>
    public void StopHandAnimation()
    {
        motion?.Kill();
        motion = null;
        hand.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Slot.Set(this);
        if (!hasTutorial)
            TutorialProgress.MarkDone(TutorialProgress.FirstThrow);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Slot.ClearIf(this);

    // The hand starts over the center stack, two squares nearer the player and high above the board.
    private static Vector3 StartPoint()
    {
        var z = GameManager.instance?.centerObjectInitialPosition.Z ?? -1f;
        return new Vector3(0f, HandHeight, z - 2f);
    }

    private static (float Duration, Ease Ease) HandTiming() =>
        EnhancedAnimationParameter.Instance is { } tuning ? (tuning.Hand_Duration, tuning.Hand_EaseTpe) : (1.2f, Ease.InOutSine);

    private void SetX(float x) => hand.WorldPoint = hand.WorldPoint with { X = x };

    private void Show(Vector3 at, float scale)
    {
        motion?.Kill();
        hand.WorldPoint = at;
        hand.Transform.LocalScale = new Vector3(scale);
        hand.GameObject.SetActive(true);
    }
}
