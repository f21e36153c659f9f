using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// Board size of a level.
/// </summary>
public sealed class GridData
{
    /// <summary>Number of rows: lanes across the screen.</summary>
    [JsonRequired]
    public int row;

    /// <summary>Number of columns: the depth of each row away from the player.</summary>
    [JsonRequired]
    public int column;
}
