namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote animation variants.</summary>
public sealed class AnimationConfig
{
    /// <summary>Faster merge insertion and lift moves.</summary>
    public bool hasFasterAnimation;

    /// <summary>The richer animation set.</summary>
    public bool hasFixedAnimation;
}
