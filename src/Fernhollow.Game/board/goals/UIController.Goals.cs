using System.Buffers;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Goals;

public sealed partial class UIController
{
    // Flights aim at the goal icon's screen point, at the depth of a point just above the board's front.
    private static readonly Vector3 GoalDepthReference = new(0f, 0.5f, 0.2f);

    /// <summary>Builds one display per goal of the current level, then sets the moves from the level's move allowance.</summary>
    public void ShowGoalsAndMoves()
    {
        var level = LevelManager.instance?.CurrentGridLevel
            ?? throw new InvalidOperationException("The goals are shown after a level has been chosen, and none has been.");
        var parent = goalGrid ?? Transform;
        foreach (var goal in level.goals)
        {
            var display = goalImage?.Invoke(parent) ?? new GameObject(nameof(GoalImageHandler), parent).AddComponent<GoalImageHandler>();
            goalImageHandlers.Add(display);
            display.SetGoalText(goal.Value, goal.ItemType);
        }

        var index = gameParameterDatas?.levelParameters.moveCountIndex ?? 0;
        MovesCount = level.moveCounts[index];
        initialMoveCount = movesCount;
    }

    /// <summary>A collection toward goal <paramref name="number"/> is decided: lowers its logical counter at once.</summary>
    public void UpdateInvisibleGoalHandlers(ItemType number)
    {
        foreach (var display in goalImageHandlers)
        {
            if (display.number == (int)number && display.InvisibleCurrentValue > 0)
                display.InvisibleCurrentValue--;
        }

        CheckInvisibleLevelComplete();
    }

    /// <summary>Marks the level logically won once every logical counter is 0, which stops further throws.</summary>
    public void CheckInvisibleLevelComplete()
    {
        if (isInvisibleLevelCompleted || goalImageHandlers.Count == 0)
            return;
        foreach (var display in goalImageHandlers)
        {
            if (!display.isInvisibleCompleted)
                return;
        }

        isInvisibleLevelCompleted = true;
        ReportRemainingMoves();
        if (GameManager.instance is { } game)
            game.IsGameFinished = true;
    }

    // The weekly quests reward wins with moves to spare.
    private void ReportRemainingMoves()
    {
        if (BoardHooks.Quests is not { } quests)
            return;
        if (movesCount >= 5)
            quests.UpdateQuestProgress(QuestNames.RemainingMoveHigherThanFive, 1);
        if (movesCount >= 7)
            quests.UpdateQuestProgress(QuestNames.RemainingMoveHigherThanSeven, 1);
        if (movesCount >= 10)
            quests.UpdateQuestProgress(QuestNames.RemainingMoveHigherThanTen, 1);
    }

    /// <summary>A flight toward goal <paramref name="number"/> has landed: lowers its visible counter and, between sequences, checks for the win.</summary>
    public void UpdateGoalHandlers(ItemType number)
    {
        // The win it may announce can change the list, so the displays are walked as they stood.
        var count = goalImageHandlers.Count;
        var displays = ArrayPool<GoalImageHandler>.Shared.Rent(count);
        goalImageHandlers.CopyTo(displays);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var display = displays[i];
                if (display.number != (int)number)
                    continue;
                if (display.CurrentValue > 0)
                    BoardHooks.Quests?.UpdateQuestProgress(display.itemType, 1);
                display.CurrentValue = display.CurrentValue - 1;
                if (!(StackSlotManager.Instance?.HasActiveSequence() ?? false))
                    CheckLevelComplete();
            }
        }
        finally
        {
            ArrayPool<GoalImageHandler>.Shared.Return(displays, clearArray: true);
        }
    }

    /// <summary>Announces the win, once, when every goal is logically met.</summary>
    public void CheckLevelComplete()
    {
        if (isLevelCompleted || !isInvisibleLevelCompleted)
            return;
        isLevelCompleted = true;
        EventManager.instance?.GameFinished(true);
    }

    /// <summary>True when the first display of goal <paramref name="number"/> has its visible counter at 0; false when there is none.</summary>
    public bool IsCompletedGoal(ItemType number) =>
        FirstDisplay(number) is { CurrentValue: 0 };

    /// <summary>True when some display counts <paramref name="itemType"/>.</summary>
    public bool HasObjectTypeInGoals(ItemType itemType) => LastDisplayOf(itemType) is not null;

    /// <summary>The visible counter + 1 of the last display of <paramref name="itemType"/>; 0 when there is none.</summary>
    public int GetGoalValue(ItemType itemType) => LastDisplayOf(itemType) is { } display ? display.CurrentValue + 1 : 0;

    /// <summary>
    /// The generators' goal weight: over the colour goals (and lift goals when <paramref name="hasLiftItem"/>), the sum of
    /// visible counter + 1, plus 5 per goal while fewer than 5 moves are left.
    /// </summary>
    public int GetTotalGoalValues(bool hasLiftItem)
    {
        var total = 0;
        foreach (var display in goalImageHandlers)
        {
            if (display.isObstacleGoalType || (display.isLiftGoalType && !hasLiftItem))
                continue;
            total += display.CurrentValue + 1 + (movesCount < 5 ? 5 : 0);
        }

        return total;
    }

    /// <summary>The sum of all visible counters.</summary>
    public int GetObjectivesLeft()
    {
        var left = 0;
        foreach (var display in goalImageHandlers)
            left += display.CurrentValue;
        return left;
    }

    /// <summary>
    /// The world point a flight to goal <paramref name="number"/> heads for: on the camera ray through the (last) display's
    /// screen point, as deep as a point above the board's front; the origin when there is no such display or camera.
    /// </summary>
    public Vector3 GetGoalUIPosition(ItemType number)
    {
        var display = LastDisplay(number);
        var camera = Camera.Main;
        if (display is null || camera is null)
            return Vector3.Zero;
        var screen = ScreenPoint(display);
        var depth = Vector3.Distance(camera.Transform.Position, GoalDepthReference);
        return camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    private static Vector2 ScreenPoint(GoalImageHandler display)
    {
        var rect = display.goalImage?.Rect ?? display.GameObject.GetComponent<UiRect>();
        return rect?.ScreenBox.Center ?? Vector2.Zero;
    }

    // PERF: the displays are looked up several times per landed flight; plain loops need no closure.
    private GoalImageHandler? FirstDisplay(ItemType number)
    {
        foreach (var display in goalImageHandlers)
        {
            if (display.number == (int)number)
                return display;
        }

        return null;
    }

    private GoalImageHandler? LastDisplay(ItemType number)
    {
        for (var i = goalImageHandlers.Count - 1; i >= 0; i--)
        {
            if (goalImageHandlers[i].number == (int)number)
                return goalImageHandlers[i];
        }

        return null;
    }

    private GoalImageHandler? LastDisplayOf(ItemType itemType)
    {
        for (var i = goalImageHandlers.Count - 1; i >= 0; i--)
        {
            if (goalImageHandlers[i].itemType == itemType)
                return goalImageHandlers[i];
        }

        return null;
    }
}
