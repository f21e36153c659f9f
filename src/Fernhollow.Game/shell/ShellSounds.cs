namespace Fernhollow.Game.Shell;

/// <summary>The names of the clips the screens play.</summary>
public static class ShellSounds
{
    /// <summary>The win's confetti fanfare.</summary>
    public const string Confetti = "confettiClip";

    /// <summary>Coins flying to a counter.</summary>
    public const string Coins = "coinsClip";
}
