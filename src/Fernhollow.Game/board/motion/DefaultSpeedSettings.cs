namespace Fernhollow.Game.Board.Motion;

/// <summary>The speed manager's values as set at its creation; used while no speed manager is installed.</summary>
public sealed class DefaultSpeedSettings : ISpeedSettings
{
    /// <summary>The shared default set.</summary>
    public static readonly DefaultSpeedSettings Instance = new();

    /// <inheritdoc />
    public float DownwardDuration => 1f;

    /// <inheritdoc />
    public float InitializeSpeedUp => 200f;

    /// <inheritdoc />
    public float MovingGoalsDuration => 0.5f;
}
