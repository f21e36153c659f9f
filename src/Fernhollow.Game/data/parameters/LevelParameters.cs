namespace Fernhollow.Game.Data.Parameters;

/// <summary>The level sequence and the move allowance.</summary>
public sealed class LevelParameters
{
    /// <summary>Which entry of a level's move counts is its move allowance.</summary>
    public int moveCountIndex;

    /// <summary>Number of levels before the level sequence loops.</summary>
    public int maxLevel;

    /// <summary>Level the sequence continues from after <see cref="maxLevel"/>.</summary>
    public int loopStartLevel;

    /// <summary>Play the fixed level list and use each feature's backup unlock level.</summary>
    public bool hasFixedLevels;

    /// <summary>Mark hard levels (badge, hard star amount).</summary>
    public bool hasHardLevels;
}
