namespace Fernhollow.Game.Data.Parameters;

/// <summary>Animation variants.</summary>
public sealed class AnimationParameters
{
    /// <summary>The faster insertion animation during merges and faster lift moves.</summary>
    public bool hasFasterAnimation;

    /// <summary>The richer animation set: staged block generation, label fades, drag waves, single-cell shake, combo glow.</summary>
    public bool hasFixedAnimation;
}
