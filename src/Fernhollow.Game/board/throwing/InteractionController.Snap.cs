using System.Collections;
using System.Numerics;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class InteractionController
{
    // The snap pulls the stack this fraction of the rest per second (clamped to one board step's worth), until this close.
    private const float SnapSpeed = 30f;
    private const float SnapTolerance = 0.01f;

    // The first-throw tutorial accepts any row centre of a board of up to six rows.
    private static readonly float[] FirstThrowPositions = [-2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f];

    // The box tutorial wants the two rows beside the box.
    private static readonly float[] BoxThrowPositions = [0.5f, 1.5f];

    /// <summary>At level start: the box-tutorial level, the return point, and the border and half-row shift of this board.</summary>
    public void StartInteraction()
    {
        tutorialLevel = CellTutorialLevels.Current?.TutorialLevel ?? tutorialLevel;
        RelocationPosition = new Vector3(0f, 0f, GameManager.instance?.centerObjectInitialPosition.Z ?? RelocationPosition.Z);
        var rows = BoardGrid().GetRowLength();
        if (rows % 2 == 0)
            extraSlideDistance = 0.5f;
        if (rows is >= 3 and <= 8)
            borderValue = (rows - 1) / 2f;
    }

    /// <summary>Stops a running snap and starts the snap-and-throw routine for <paramref name="stack"/>.</summary>
    public void StartStackPosition(MultiObjectController stack, bool isUp)
    {
        StopStackPosition();
        snapRoutine = StartRoutine(ISetStackPosition(stack, isUp), "InteractionController.ISetStackPosition");
    }

    /// <summary>Stops a running snap.</summary>
    public void StopStackPosition()
    {
        snapRoutine?.Stop();
        snapRoutine = null;
    }

    /// <summary>Routine: pulls <paramref name="stack"/> to the centre of its row (or to 0 for a tutorial position not accepted), then spends the move and throws.</summary>
    public IEnumerator ISetStackPosition(MultiObjectController stack, bool isUp) => SnapStep.Rent(this, stack);

    // Where the snap pulls the stack: its row's centre, or 0 when a tutorial refuses the row; says which tutorial throw it passes.
    private Vector3 SnapTarget(MultiObjectController stack, out bool passedFirstThrow, out bool passedBoxThrow)
    {
        var snap = SnapPosition(stack.Transform.Position.X, BoardGrid());
        passedFirstThrow = false;
        passedBoxThrow = false;
        if (!TutorialProgress.IsDone(TutorialProgress.FirstThrow))
        {
            passedFirstThrow = IsOneOf(snap, FirstThrowPositions);
            if (passedFirstThrow)
            {
                BoardHooks.Onboarding?.StopHandAnimation();
                BoardHooks.Onboarding?.CloseOnboardingPanel();
            }
            else
            {
                snap = 0f;
            }
        }
        else if (IsBoxTutorialLevel && !TutorialProgress.IsDone(TutorialProgress.BoxThrow))
        {
            passedBoxThrow = IsOneOf(snap, BoxThrowPositions);
            if (passedBoxThrow)
            {
                BoardHooks.Onboarding?.StopHandAnimation();
                TutorialProgress.MarkDone(TutorialProgress.BoxThrow);
            }
            else
            {
                snap = 0f;
            }
        }

        return stack.Transform.Position with { X = snap };
    }

    // One board step of the snap; true once the stack stands at target.
    private bool SnapCloser(MultiObjectController stack, Vector3 target)
    {
        if (Vector3.Distance(stack.Transform.Position, target) <= SnapTolerance)
            return true;
        stack.Transform.Position = Vector3.Lerp(stack.Transform.Position, target, Math.Clamp(SnapSpeed * BoardStep.Seconds, 0f, 1f));
        if (MathF.Abs(stack.Transform.Position.X) <= borderValue)
            stackStartPos = stack.Transform.Position;
        return false;
    }

    // The snap has arrived: the stack stands at target and is thrown, unless a tutorial refuses.
    private void FinishSnap(MultiObjectController stack, Vector3 target, bool passedFirstThrow, bool passedBoxThrow)
    {
        stack.Transform.Position = target;
        if (ShouldThrow(passedFirstThrow, passedBoxThrow))
            EventManager.instance?.Throwing(stackStartPos.X);
        else
            isDragging = false;
        stack.OnGetMouseButtonUp();
    }

    // Spends the move (or marks the booster used) and registers the throw's first sequence; false when a tutorial refuses.
    private bool ShouldThrow(bool passedFirstThrow, bool passedBoxThrow)
    {
        var slots = Slots();
        var levelIndex = CanvasController.instance?.currentLevel ?? 0;
        if (levelIndex == 0 && !TutorialProgress.IsDone(TutorialProgress.FirstThrow) && !passedFirstThrow)
            return false;
        if (levelIndex != 0 && IsBoxTutorialLevel && !TutorialProgress.IsDone(TutorialProgress.BoxThrow) && !passedBoxThrow)
            return false;
        if (MoveCounter.MovesCount <= 0)
            return true;
        // A booster's stack never costs a move, on a tutorial level neither.
        if (slots.isCurrentObjectPowerup())
        {
            if (BoardHooks.Boosters?.CurrentPowerUpController is { } booster)
                booster.StatusOfUse = 2;
        }
        else
        {
            MoveCounter.MovesCount--;
        }

        slots.IncreaseSequenceCount();
        return true;
    }

    private bool IsBoxTutorialLevel => (CanvasController.instance?.currentLevel ?? 0) + 1 == tutorialLevel;

    private static bool IsOneOf(float value, float[] accepted) => accepted.Any(p => MathF.Abs(p - value) < 1e-4f);
}
