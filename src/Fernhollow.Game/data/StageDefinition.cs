using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// Group-count distribution of generated piles.
/// </summary>
public sealed class StageDefinition
{
    /// <summary>Entry k is the percentage chance that a generated pile gets k + 1 groups; the entries add up to 100.</summary>
    [JsonRequired]
    public int[] possibilities = [];

    /// <summary>Stored with the level but not read.</summary>
    public int maxCount;
}
