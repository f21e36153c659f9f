namespace Fernhollow.Game.Shell.Play;

/// <summary>A headless attempt with the game time each of its turns took, from the throw to the next stack (or the end).</summary>
/// <param name="Result">How the attempt ended.</param>
/// <param name="TurnSeconds">Game seconds of every turn, in the order played.</param>
public sealed record TimedPlay(PlayResult Result, IReadOnlyList<float> TurnSeconds)
{
    /// <summary>Game seconds of the longest turn; 0 when nothing was thrown.</summary>
    public float LongestTurnSeconds => TurnSeconds.Count == 0 ? 0f : TurnSeconds.Max();

    /// <summary>Which turn (1 = the first throw) lasted longest; 0 when nothing was thrown.</summary>
    public int LongestTurn => TurnSeconds.Count == 0 ? 0 : TurnSeconds.ToList().IndexOf(LongestTurnSeconds) + 1;
}
