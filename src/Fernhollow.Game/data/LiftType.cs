namespace Fernhollow.Game.Data;

/// <summary>
/// Kind of lift riding on a lift cell's pile.
/// </summary>
public enum LiftType
{
    /// <summary>No lift.</summary>
    None = 0,

    /// <summary>The sun-blossom lift, the only kind with a lift object.</summary>
    SunBlossom = 1,

    /// <summary>Declared but without a lift object or behaviour; levels must not use it.</summary>
    Bear = 2,
}
