using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Motion;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// The animation durations (seconds) and speeds several board systems read. The simulator shortens them; the cells
/// read them through <see cref="BoardSettings.Speeds"/>, where this manager installs itself.
/// </summary>
public sealed class SpeedManager : Component, ISpeedSettings
{
    private static readonly PerGameSlot<SpeedManager> Instances = new();

    /// <summary>The speed manager of the game on this thread, or null when the scene has none.</summary>
    public static SpeedManager? Instance => Instances.Get();

    /// <summary>Every board move of a cell: the move away from the player and the refill slides.</summary>
    public float DownwardDuration { get; set; } = 1f;

    /// <summary>Speed argument of the collection of tens.</summary>
    public float SpeedItemsToGoal { get; set; } = 10f;

    /// <summary>Both scale arguments of the collection of tens.</summary>
    public float ScaleRatio { get; set; } = 0.1f;

    /// <summary>Speed of building piles, obstacles and lifts.</summary>
    public float InitializeSpeedUp { get; set; } = 200f;

    /// <summary>One jump along a merge path, and a leftover transfer.</summary>
    public float JumpDuration { get; set; } = 0.3f;

    /// <summary>The highlight before a leftover transfer or a combo.</summary>
    public float RemainingFocusDuration { get; set; } = 1.5f;

    /// <summary>Flight of a collected ten to its goal.</summary>
    public float MovingGoalsDuration { get; set; } = 0.5f;

    /// <summary>Flight of a thrown stack to its landing cell.</summary>
    public float MovingCenterObjectToGridDuration { get; set; } = 0.5f;

    /// <summary>Not read by the board; the simulator sets it.</summary>
    public float WaitingDurationBetweenTenItemGroups { get; set; } = 0.5f;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        BoardSettings.Speeds = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Instances.ClearIf(this);
        if (ReferenceEquals(BoardSettings.Speeds, this))
            BoardSettings.Speeds = DefaultSpeedSettings.Instance;
    }
}
