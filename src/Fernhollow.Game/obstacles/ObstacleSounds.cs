namespace Fernhollow.Game.Obstacles;

/// <summary>Names of the clips the obstacles and lifts play.</summary>
public static class ObstacleSounds
{
    /// <summary>A box layer is knocked off.</summary>
    public const string BarrierClip = "barrierClip";

    /// <summary>Ice cracks.</summary>
    public const string IceClip = "iceClip";

    /// <summary>Grass loses two tufts.</summary>
    public const string GrassClip = "grassClip";

    /// <summary>A piece of a dragon egg's shell breaks off.</summary>
    public const string EggClip = "eggClip";

    /// <summary>A gift chest's lid opens a little further.</summary>
    public const string GiftClip = "giftClip";

    /// <summary>A booster takes the blocks under a lift and sets the flower free.</summary>
    public const string FairyClip = "fairyClip";
}
