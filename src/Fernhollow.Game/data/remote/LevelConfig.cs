namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote level sequence.</summary>
public sealed class LevelConfig
{
    /// <summary>Number of levels before the sequence loops.</summary>
    public int maxLevel = 59;

    /// <summary>Level the sequence continues from after the last one.</summary>
    public int loopStartLevel = 40;

    /// <summary>Play the fixed level list.</summary>
    public bool hasFixedLevels;

    /// <summary>Mark hard levels; also makes every level use its second move count.</summary>
    public bool hasHardLevels;

    /// <summary>Gift-box levels on.</summary>
    public bool hasGiftBox;
}
