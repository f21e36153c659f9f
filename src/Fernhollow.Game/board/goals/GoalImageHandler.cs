using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Goals;

/// <summary>
/// One goal display with two counters: the logical one drops as soon as a collection toward the goal is decided, the
/// visible one when the collected blocks reach the icon. A met counter never changes again.
/// </summary>
public sealed class GoalImageHandler : Component
{
    private const float PulseScale = 1.25f;
    private const float PulseHalf = 0.15f;

    // -5 marks a counter that was never set, so the first assignment passes the guard that freezes a met counter.
    private int currentValue = -5;
    private int invisibleCurrentValue = -5;

    /// <summary>The remaining count label.</summary>
    public UiText? goalText;

    /// <summary>The goal icon; the display's own image when none is given.</summary>
    public UiImage? goalImage;

    /// <summary>Shown when the goal is met.</summary>
    public GameObject? checkIcon;

    /// <summary>Not used.</summary>
    public int goalValue;

    /// <summary>The goal's item kind as a number.</summary>
    public int number;

    /// <summary>The visible count has reached 0.</summary>
    public bool isCompleted;

    /// <summary>The logical count has reached 0.</summary>
    public bool isInvisibleCompleted;

    /// <summary>The goal's item kind.</summary>
    public ItemType itemType;

    /// <summary>The goal counts destroyed obstacles.</summary>
    public bool isObstacleGoalType;

    /// <summary>The goal counts items delivered by lifts.</summary>
    public bool isLiftGoalType;

    /// <summary>Pulse the icon on each visible decrement.</summary>
    public bool hasEnhancedAnimation;

    /// <summary>Raised once the display knows its goal, so the screen can draw the icon of its kind.</summary>
    public event Action<GoalImageHandler>? GoalSet;

    /// <summary>The visible remaining count; once 0 it stays 0, and reaching 0 shows the check mark.</summary>
    public int CurrentValue
    {
        get => currentValue;
        set
        {
            if (currentValue == 0)
                return;
            currentValue = value;
            if (goalText is not null)
                goalText.Text = value.ToString(CultureInfo.InvariantCulture);
            if (value == 0)
            {
                if (goalText is not null)
                    goalText.Visible = false;
                checkIcon?.SetActive(true);
                isCompleted = true;
            }
            else if (hasEnhancedAnimation && goalImage is not null)
            {
                Pulse(goalImage.Transform);
            }
        }
    }

    /// <summary>The logical remaining count; once 0 it stays 0, and reaching 0 marks the goal logically met.</summary>
    public int InvisibleCurrentValue
    {
        get => invisibleCurrentValue;
        set
        {
            if (invisibleCurrentValue == 0)
                return;
            invisibleCurrentValue = value;
            if (value == 0)
                isInvisibleCompleted = true;
        }
    }

    /// <summary>Sets the goal: its kind, icon and both counters; a goal of 0 is met from the start.</summary>
    public void SetGoalText(int goalValue, ItemType objectColorType)
    {
        number = (int)objectColorType;
        if (goalImage is not null && GlobalVariables.VisualTables is not null && GlobalVariables.ObjectSpriteTypeSpritePair.TryGetValue(objectColorType, out var sprite))
            goalImage.Sprite = sprite;
        CurrentValue = goalValue;
        InvisibleCurrentValue = goalValue;
        itemType = objectColorType;
        var description = objectColorType.GetEnumDescription();
        isObstacleGoalType = description == "Obstacle";
        isLiftGoalType = description == "Lift";
        GoalSet?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        goalImage ??= GameObject.GetComponent<UiImage>();
        hasEnhancedAnimation = GameParameterManager.instance?.currentGameParameters.gameParameterDatas.animationParameters.hasFixedAnimation ?? false;
    }

    private static void Pulse(Transform icon)
    {
        Tweens.Kill(icon);
        Tweens.Sequence()
            .Append(icon.ScaleTo(PulseScale, PulseHalf))
            .Append(icon.ScaleTo(1f, PulseHalf))
            .SetTarget(icon);
    }
}
