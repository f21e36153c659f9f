using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>The record of a lift's flower piece.</summary>
public sealed class Lift : BaseObject;
