namespace Fernhollow.Game.Data;

/// <summary>
/// An ordinary coloured block.
/// </summary>
public sealed class Sphere : BaseObject;
