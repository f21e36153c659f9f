using System.Numerics;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// Authored motion tuning: the center-stack flight, block jumps, header and tutorial-hand animations, staged block
/// generation, goal flights and the shake of a lonely landed group. Read from <see cref="ContentPath"/>.
/// </summary>
[RequiredSettings]
public sealed class EnhancedAnimationParameter : IValidatedContent
{
    /// <summary>The content file holding the authored values.</summary>
    public const string ContentPath = "animation/enhanced_animation.json";

    private static readonly PerGameSlot<EnhancedAnimationParameter> Slot = new();
    private static readonly PerGameSlot<EnhancedAnimationParameter> AuthoredSlot = new();

    /// <summary>Seconds of the center stack's flight onto the board (enhanced motions).</summary>
    public float Center_Duration;

    /// <summary>Ease of the center stack's flight.</summary>
    public Ease Center_EaseTpe;

    /// <summary>Seconds of a block jump (enhanced motions).</summary>
    public float Jump_Duration;

    /// <summary>Ease of a block jump.</summary>
    public Ease Jump_EaseTpe;

    /// <summary>Height of a block jump.</summary>
    public float Jump_Power;

    /// <summary>Hops per block jump.</summary>
    public int Jump_NumberofPower;

    /// <summary>Seconds of a leftover block's jump.</summary>
    public float RemainingJump_Duration;

    /// <summary>Ease of a leftover block's jump.</summary>
    public Ease RemainingJump_EaseTpe;

    /// <summary>Height of a leftover block's jump.</summary>
    public float RemainingJump_Power;

    /// <summary>Hops per leftover block jump.</summary>
    public int RemainingJump_NumberofPower;

    /// <summary>Seconds of the header sliding in.</summary>
    public float Coming_Duration;

    /// <summary>Delay before the header slides in.</summary>
    public float Coming_Delay;

    /// <summary>Ease of the header sliding in.</summary>
    public Ease Coming_EaseTpe;

    /// <summary>Seconds of the header sliding out.</summary>
    public float Going_Duration;

    /// <summary>Delay before the header slides out.</summary>
    public float Going_Delay;

    /// <summary>Ease of the header sliding out.</summary>
    public Ease Going_EaseTpe;

    /// <summary>Seconds of one stroke of the tutorial hand.</summary>
    public float Hand_Duration;

    /// <summary>Ease of the tutorial hand.</summary>
    public Ease Hand_EaseTpe;

    /// <summary>Seconds of a block's staged appearance.</summary>
    public float Block_Generation_Duration;

    /// <summary>Ease of a block's staged appearance.</summary>
    public Ease Block_Generation_EasyType;

    /// <summary>Ease of a goal flight along its path.</summary>
    public Ease GoalEaseType;

    /// <summary>Curve type of a goal flight.</summary>
    public PathType GoalPathType;

    /// <summary>Offset of the goal path's first middle point from its start.</summary>
    public Vector3 GoalFirstMiddlePointVector;

    /// <summary>Offset of the goal path's second middle point from the midpoint of the first and the end.</summary>
    public Vector3 GoalSecondMiddlePointVector;

    /// <summary>Seconds of the shake of a landed group with no partner.</summary>
    public float Shakeduration;

    /// <summary>Strength of that shake.</summary>
    public float ShakeStrength;

    /// <summary>Vibrato of that shake.</summary>
    public int ShakeVibrato = 10;

    /// <summary>Randomness of that shake, in degrees.</summary>
    public float ShakeRandomness = 90f;

    /// <summary>Snap the shake to whole units.</summary>
    public bool ShakeSnapping;

    /// <summary>Let the shake fade out.</summary>
    public bool ShakeFadeOut = true;

    /// <summary>The tuning of the current game, or null before <see cref="Install"/>.</summary>
    public static EnhancedAnimationParameter? Instance
    {
        get => Slot.Get();
        private set => Slot.Set(value);
    }

    /// <summary>The authored values the current game's content brought, or null when none was installed.</summary>
    public static EnhancedAnimationParameter? Authored
    {
        get => AuthoredSlot.Get();
        set => AuthoredSlot.Set(value);
    }

    /// <summary>A copy of these values, so installing them for one game never changes the authored record.</summary>
    public EnhancedAnimationParameter Copy() => (EnhancedAnimationParameter)MemberwiseClone();

    /// <summary>Reads the authored values.</summary>
    public static EnhancedAnimationParameter Load(ContentLoader loader) => loader.Load<EnhancedAnimationParameter>(ContentPath);

    /// <summary>Makes <paramref name="values"/> the tuning of the current game; without the fixed animation the header keeps its classic timing.</summary>
    public static EnhancedAnimationParameter Install(EnhancedAnimationParameter values, bool hasFixedAnimation)
    {
        if (!hasFixedAnimation)
        {
            values.Coming_EaseTpe = Ease.InOutQuart;
            values.Coming_Duration = 0.6f;
            values.Coming_Delay = 0.2f;
            values.Going_Duration = 0.6f;
            values.Going_Delay = 0.8f;
            values.Going_EaseTpe = Ease.InOutQuart;
        }

        Instance = values;
        return values;
    }

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        Positive(check, Center_Duration, nameof(Center_Duration));
        Positive(check, Jump_Duration, nameof(Jump_Duration));
        Positive(check, RemainingJump_Duration, nameof(RemainingJump_Duration));
        Positive(check, Block_Generation_Duration, nameof(Block_Generation_Duration));
        Positive(check, Coming_Duration, nameof(Coming_Duration));
        Positive(check, Going_Duration, nameof(Going_Duration));
        Positive(check, Hand_Duration, nameof(Hand_Duration));
        Positive(check, Shakeduration, nameof(Shakeduration));
        check.Require(Jump_NumberofPower >= 1, nameof(Jump_NumberofPower), "must be at least 1");
        check.Require(RemainingJump_NumberofPower >= 1, nameof(RemainingJump_NumberofPower), "must be at least 1");
        check.Require(Jump_Power >= 0f, nameof(Jump_Power), "must not be negative");
        check.Require(RemainingJump_Power >= 0f, nameof(RemainingJump_Power), "must not be negative");
        check.Require(Coming_Delay >= 0f, nameof(Coming_Delay), "must not be negative");
        check.Require(Going_Delay >= 0f, nameof(Going_Delay), "must not be negative");
        check.Require(ShakeStrength >= 0f, nameof(ShakeStrength), "must not be negative");
        check.Require(ShakeVibrato >= 0, nameof(ShakeVibrato), "must not be negative");
        check.Require(ShakeRandomness is >= 0f and <= 180f, nameof(ShakeRandomness), "must lie between 0 and 180 degrees");
    }

    private static void Positive(ContentCheck check, float value, string field) =>
        check.Require(value > 0f, field, "must be above 0 seconds");
}
