namespace Fernhollow.Game.Boosters;

/// <summary>What a button of the booster bar does when it is fired.</summary>
public enum BoosterBehaviour
{
    /// <summary>Rearranges the board's piles.</summary>
    Shuffler,

    /// <summary>Replaces the center stack by one group of the colour that helps most.</summary>
    BlockSwapper,

    /// <summary>Thrown down a row, it fills every pile of the row up to ten and collects it, group by group.</summary>
    ColumnDestroyer,

    /// <summary>Thrown down a row, it tops up each pile's top group to ten and collects it in flight.</summary>
    Rocket,
}
