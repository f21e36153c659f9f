namespace Fernhollow.Game.Progression.Avatar;

/// <summary>The two kinds of avatar part.</summary>
public enum AvatarPart
{
    /// <summary>The face inside the frame.</summary>
    Portrait = 1,

    /// <summary>The ring around the portrait.</summary>
    Frame = 2,
}
