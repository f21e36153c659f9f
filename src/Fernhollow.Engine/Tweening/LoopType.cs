namespace Fernhollow.Engine.Tweening;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,

    /// <summary>Play forward, then backward, alternately.</summary>
    Yoyo,

    /// <summary>Start each loop where the previous one ended, moving on by the same change (sequences and paths restart instead).</summary>
    Incremental,
}
