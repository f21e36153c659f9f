using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// Board layout and presentation of a level.
/// </summary>
public sealed class LevelData
{
    /// <summary>One entry per square, far line first, each line from row 0 to the last row: square (r, c) is entry (column − 1 − c) × row + r.</summary>
    [JsonRequired]
    public List<EntityData> EntityDatas = [];

    /// <summary>Board size.</summary>
    [JsonRequired]
    public GridData GridData = new();

    /// <summary>Camera and canvas placement.</summary>
    public GameBackGroundData GameBackGroundData = new();

    /// <summary>Shows the hard-level badge and selects the hard star amount when hard levels are on.</summary>
    public bool IsHardLevel;

    /// <summary>1-based level number this level stands for; matches gift-box levels.</summary>
    public int fixedLevelID;

    /// <summary>Cells take their groups exactly from the authored lists; the tutorial overrides are skipped.</summary>
    public bool IsFixedLevel;
}
