namespace Fernhollow.Game.Data;

/// <summary>
/// A block that belongs to an obstacle.
/// </summary>
public sealed class Obstacle : BaseObject;
