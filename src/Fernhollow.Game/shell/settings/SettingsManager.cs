using Fernhollow.Engine;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>
/// The player's sound, vibration and volume settings, the game's two audio players (effects, and block jumps) and the
/// named clips the other subsystems play. The settings popup's controls are wired to it.
/// </summary>
public sealed partial class SettingsManager : Component
{
    /// <summary>Stored key: sound effects on (1) or off (0).</summary>
    public const string SoundKey = "Sound";

    /// <summary>Stored key: vibrations on (1) or off (0).</summary>
    public const string VibrationKey = "Vibration";

    /// <summary>Stored key: volume 0–1 of both players.</summary>
    public const string VolumeKey = "SoundVolume";

    private static readonly PerGameSlot<SettingsManager> Instances = new();

    // The players belong to the game rather than to one scene's manager, so sounds asked for before the settings
    // exist (or in a board built on its own) still play, at the stored volume.
    private static readonly PerGameSlot<AudioPlayer[]> Players = new();

    /// <summary>The effects player: clips overlap.</summary>
    public AudioPlayer audioSource => EffectsPlayer;

    /// <summary>The block-jump player: a new jump cuts the last one off.</summary>
    public AudioPlayer jumpAudioSource => JumpPlayer;

    /// <summary>The vibration switch, or null.</summary>
    public UISwitch? vibrationSwitch;

    /// <summary>The sound switch, or null.</summary>
    public UISwitch? soundSwitch;

    /// <summary>The volume slider, or null.</summary>
    public UiSlider? soundSlider;

    /// <summary>The sound button's picture with the new visuals, or null.</summary>
    public UiImage? musicImage;

    /// <summary>The sound button's pictures: off, on.</summary>
    public string[] musicSprites = [];

    /// <summary>The vibration button's picture with the new visuals, or null.</summary>
    public UiImage? vibrationImage;

    /// <summary>The vibration button's pictures: off, on.</summary>
    public string[] vibrationSprites = [];

    /// <summary>The game's settings manager, or null before the game scene has one.</summary>
    public static SettingsManager? instance => Instances.Get();

    /// <summary>True while "Sound" is 1.</summary>
    public static bool IsSoundOn => Prefs.GetInt(SoundKey, 1) == 1;

    /// <summary>True while "Vibration" is 1.</summary>
    public static bool IsVibrationOn => Prefs.GetInt(VibrationKey, 0) == 1;

    /// <summary>The stored volume, 0–1.</summary>
    public static float StoredVolume => Math.Clamp(Prefs.GetFloat(VolumeKey, 1f), 0f, 1f);

    /// <summary>Plays the clip named <paramref name="clip"/> on the effects player when "Sound" is 1.</summary>
    public static void PlayEffect(string clip)
    {
        if (IsSoundOn && SoundClips.Find(clip) is { } sound)
            EffectsPlayer.PlayOneShot(sound);
    }

    /// <summary>Plays the clip named <paramref name="clip"/> on the jump player when "Sound" is 1.</summary>
    public static void PlayJump(string clip)
    {
        if (IsSoundOn && SoundClips.Find(clip) is { } sound)
            JumpPlayer.Play(sound);
    }

    /// <summary>Plays <paramref name="clip"/> once on the effects player, over what it already plays.</summary>
    public void PlaySound(AudioClip clip) => audioSource.PlayOneShot(clip);

    /// <summary>Stops the jump player and plays <paramref name="clip"/> once on it.</summary>
    public void PlayJumpSound(AudioClip clip) => jumpAudioSource.Play(clip);

    /// <summary>Stops the effects player.</summary>
    public void StopClipSound() => audioSource.Stop();

    /// <summary>Stops the jump player.</summary>
    public void StopJumpSound() => jumpAudioSource.Stop();

    /// <summary>Stops both players.</summary>
    public void StopAllSounds()
    {
        StopClipSound();
        StopJumpSound();
    }

    /// <summary>Flips "Sound" (any value but 0 counts as on) and shows it.</summary>
    public void OnClickMusicButton()
    {
        Prefs.SetInt(SoundKey, Prefs.GetInt(SoundKey, 1) != 0 ? 0 : 1);
        ShowSound();
    }

    /// <summary>Flips "Vibration" the same way and shows it.</summary>
    public void OnClickVibrationButton()
    {
        Prefs.SetInt(VibrationKey, Prefs.GetInt(VibrationKey, 0) != 0 ? 0 : 1);
        ShowVibration();
    }

    /// <summary>Stores the vibration switch's state.</summary>
    public void OnClickVibrationButton(bool enable) => Prefs.SetInt(VibrationKey, enable ? 1 : 0);

    /// <summary>Stores the sound switch's state.</summary>
    public void OnClickSoundSwitch(bool enable) => Prefs.SetInt(SoundKey, enable ? 1 : 0);

    /// <summary>Stores the slider's value as "SoundVolume" and applies it to both players.</summary>
    public void OnChangeSoundVolume()
    {
        var volume = soundSlider?.Value ?? StoredVolume;
        Prefs.SetFloat(VolumeKey, volume);
        ApplyVolume(volume);
    }

    /// <summary>Shows the stored settings on the controls and gives both players the stored volume.</summary>
    public void ShowSettings()
    {
        ShowVibration();
        ShowSound();
        ShowColorBlind();
        soundSlider?.SetValueWithoutNotify(StoredVolume);
        ApplyVolume(soundSlider?.Value ?? StoredVolume);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        if (!Prefs.HasKey(SoundKey))
            Prefs.SetInt(SoundKey, 1);
        if (!Prefs.HasKey(VibrationKey))
            Prefs.SetInt(VibrationKey, 0);
        if (!Prefs.HasKey(VolumeKey))
            Prefs.SetFloat(VolumeKey, 1f);
        ApplyVolume(StoredVolume);
        ShellHooks.StopSounds = StopAllSounds;
        ShellHooks.PlaySound = PlayEffect;
    }

    /// <inheritdoc />
    protected override void Start() => ShowSettings();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            Instances.Set(null);
            ShellHooks.StopSounds = null;
            ShellHooks.PlaySound = null;
        }
    }

    private static AudioPlayer EffectsPlayer => GamePlayers()[0];

    private static AudioPlayer JumpPlayer => GamePlayers()[1];

    private static AudioPlayer[] GamePlayers() => Players.GetOrCreate(() =>
    [
        new AudioPlayer("effects") { Volume = StoredVolume },
        new AudioPlayer("jump") { Volume = StoredVolume },
    ]);

    private void ApplyVolume(float volume)
    {
        audioSource.Volume = volume;
        jumpAudioSource.Volume = volume;
    }

    private void ShowSound()
    {
        var on = IsSoundOn;
        soundSwitch?.SetStateWithoutNotify(on);

        ShowSprite(musicImage, musicSprites, on);
    }

    private void ShowVibration()
    {
        var on = IsVibrationOn;
        vibrationSwitch?.SetStateWithoutNotify(on);

        ShowSprite(vibrationImage, vibrationSprites, on);
    }

    private static void ShowSprite(UiImage? image, string[] sprites, bool on)
    {
        if (image is not null && sprites.Length >= 2)
            image.Sprite = sprites[on ? 1 : 0];
    }
}
