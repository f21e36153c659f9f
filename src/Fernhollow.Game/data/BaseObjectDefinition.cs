using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// One entry of a level's colour list.
/// </summary>
public sealed class BaseObjectDefinition
{
    /// <summary>A colour the generators may draw.</summary>
    [JsonRequired]
    public ItemType ItemType;
}
