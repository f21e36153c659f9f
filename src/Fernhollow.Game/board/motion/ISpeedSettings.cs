namespace Fernhollow.Game.Board.Motion;

/// <summary>The durations and speeds the cells read from the speed manager of the scene.</summary>
public interface ISpeedSettings
{
    /// <summary>Seconds of every board move of a cell (move away from the player, refill slides).</summary>
    float DownwardDuration { get; }

    /// <summary>Speed of building piles, obstacles and lifts.</summary>
    float InitializeSpeedUp { get; }

    /// <summary>Seconds of the flight of a collected ten to its goal.</summary>
    float MovingGoalsDuration { get; }
}
