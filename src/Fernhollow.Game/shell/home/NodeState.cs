namespace Fernhollow.Game.Shell.Home;

/// <summary>How a level map node looks: a level won, the level to play, or one still ahead.</summary>
public enum NodeState
{
    /// <summary>A level already won.</summary>
    Done,

    /// <summary>The level the start button plays.</summary>
    Current,

    /// <summary>A level still ahead.</summary>
    Locked,
}
