using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// One goal of a level: a kind and the amount to collect.
/// </summary>
public sealed class GoalDefinition
{
    /// <summary>Goal kind: a colour, Rainbow, SunBlossom, Box or DragonEgg.</summary>
    [JsonRequired]
    public ItemType ItemType;

    /// <summary>Amount to collect.</summary>
    [JsonRequired]
    public int Value;
}
