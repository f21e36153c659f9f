using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// One authored group: a colour and a number of blocks.
/// </summary>
public sealed class StackObjectDefinition
{
    /// <summary>Colour of the group.</summary>
    [JsonRequired]
    public ItemType ItemType;

    /// <summary>Number of blocks in the group.</summary>
    [JsonRequired]
    public int InitialStackedUpValue;

    /// <summary>A copy of this definition.</summary>
    public StackObjectDefinition Clone() => new() { ItemType = ItemType, InitialStackedUpValue = InitialStackedUpValue };
}
