using System.Collections;
using Fernhollow.Engine;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The services around the screens that other subsystems provide, one slot each per game: the advert bridge, the
/// analytics reporter and the sound player's stop. A slot left empty means that service is absent and its steps are skipped.
/// </summary>
public static class ShellHooks
{
    private static readonly PerGameSlot<IShellAdverts> AdvertSlot = new();
    private static readonly PerGameSlot<IShellAnalytics> AnalyticsSlot = new();
    private static readonly PerGameSlot<Action> StopSoundsSlot = new();
    private static readonly PerGameSlot<Action<string>> PlaySoundSlot = new();
    private static readonly PerGameSlot<Action<bool>> FinishShownSlot = new();
    private static readonly PerGameSlot<Func<IEnumerator>> DoubleStarsSlot = new();

    /// <summary>The advert bridge, or null when the game has none.</summary>
    public static IShellAdverts? Adverts
    {
        get => AdvertSlot.Get();
        set => AdvertSlot.Set(value);
    }

    /// <summary>The analytics reporter, or null when the game has none.</summary>
    public static IShellAnalytics? Analytics
    {
        get => AnalyticsSlot.Get();
        set => AnalyticsSlot.Set(value);
    }

    /// <summary>Stops every playing sound; installed by the sound player.</summary>
    public static Action? StopSounds
    {
        get => StopSoundsSlot.Get();
        set => StopSoundsSlot.Set(value);
    }

    /// <summary>Plays a clip by name through the sound player (silent when none is installed).</summary>
    public static Action<string>? PlaySound
    {
        get => PlaySoundSlot.Get();
        set => PlaySoundSlot.Set(value);
    }

    /// <summary>Runs once the finish popup is up, with true after a win (the league's stars fly then); null when nothing listens.</summary>
    public static Action<bool>? FinishShown
    {
        get => FinishShownSlot.Get();
        set => FinishShownSlot.Set(value);
    }

    /// <summary>
    /// Runs when the doubled win reward has been paid: the league's double of the stars, a routine the finish popup
    /// waits for before it moves on; null when nothing listens.
    /// </summary>
    public static Func<IEnumerator>? DoubleStars
    {
        get => DoubleStarsSlot.Get();
        set => DoubleStarsSlot.Set(value);
    }

    /// <summary>Stops every playing sound, when a sound player is installed.</summary>
    public static void StopAllSounds() => StopSounds?.Invoke();

    /// <summary>The win's confetti burst and its fanfare.</summary>
    public static void PlayConfetti() => PlaySound?.Invoke(ShellSounds.Confetti);

    /// <summary>The coins flying to the win's coin text.</summary>
    public static void PlayCoinFlight() => PlaySound?.Invoke(ShellSounds.Coins);
}
