namespace Fernhollow.Game.Data.Parameters;

/// <summary>Animation variants.</summary>
public sealed class AnimationParameters
{
    /// <summary>The faster insertion animation during merges and faster lift moves.</summary>
    public bool hasFasterAnimation;

    /// <summary>The richer animation set: staged block generation, label fades, drag waves, single-cell shake, combo glow.</summary>
    public bool hasFixedAnimation;

    /// <summary>Game seconds a turn runs at the usual pace before its chained steps hurry (see <c>TurnTempo</c>).</summary>
    public float longTurnSeconds = 4f;

    /// <summary>How many times faster the steps of a long turn end up; 1 never hurries.</summary>
    public float longTurnSpeedUp = 3f;
}
