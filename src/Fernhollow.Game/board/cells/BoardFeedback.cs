using Fernhollow.Engine;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Board;

/// <summary>Sounds and haptics of the cells, played only while the player's "Sound" and "Vibration" settings are on.</summary>
public static class BoardFeedback
{
    /// <summary>Clip played when a collected ten sets off toward its goal.</summary>
    public const string MoveGoalsClip = "moveGoalsClip";

    /// <summary>Clip played when a collected ten vanishes.</summary>
    public const string HideClip = "hideClip";

    /// <summary>Plays <paramref name="clip"/> on the effects player when "Sound" is 1.</summary>
    public static void PlaySound(string clip) => SettingsManager.PlayEffect(clip);

    /// <summary>Plays a block-jump clip on the jump player (a new jump cuts the last one off) when "Sound" is 1.</summary>
    public static void PlayJumpSound(string clip) => SettingsManager.PlayJump(clip);

    /// <summary>Plays a haptic preset when "Vibration" is 1.</summary>
    public static void Haptic(HapticPattern pattern)
    {
        if (Prefs.GetInt("Vibration", 0) == 1)
            EngineServices.Current.Haptics.Play(pattern);
    }
}
