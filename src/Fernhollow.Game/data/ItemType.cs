using System.ComponentModel;

namespace Fernhollow.Game.Data;

/// <summary>
/// What a block, a group, a goal or a generated colour is: 0–9 are block colours, the rest goal kinds and special items.
/// </summary>
public enum ItemType
{
    /// <summary>Block colour.</summary>
    Red = 0,

    /// <summary>Block colour.</summary>
    Blue = 1,

    /// <summary>Block colour.</summary>
    Green = 2,

    /// <summary>Block colour.</summary>
    Cyan = 3,

    /// <summary>Block colour.</summary>
    Yellow = 4,

    /// <summary>Block colour.</summary>
    Pink = 5,

    /// <summary>Block colour.</summary>
    Purple = 6,

    /// <summary>Block colour.</summary>
    Orange = 7,

    /// <summary>Block colour.</summary>
    LightGreen = 8,

    /// <summary>Block colour.</summary>
    DarkBlue = 9,

    /// <summary>Goal kind only: every collection of any colour counts toward it.</summary>
    Rainbow = 10,

    /// <summary>The item a lift carries and the goal kind of lifts.</summary>
    [Description("Lift")]
    SunBlossom = 11,

    /// <summary>Goal kind counted by box obstacles.</summary>
    [Description("Obstacle")]
    Box = 12,

    /// <summary>Goal kind counted by dragon-egg obstacles.</summary>
    [Description("Obstacle")]
    DragonEgg = 13,

    /// <summary>No colour chosen yet.</summary>
    NotDefined = 14,
}
