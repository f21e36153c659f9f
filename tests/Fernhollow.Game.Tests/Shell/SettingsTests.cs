/*
 * Checks the sound, volume and vibration settings from the stored preference through the popup's
 * controls to what the audio device records. OpenSettings runs the real game until the settings
 * popup is open, and SilentAudio keeps a log of events and haptics that the tests query. Input
 * goes through the host's pointer, so clicks and drags take the player's route. The last tests
 * check the sound bank itself and the constants that name its clips.
 */
using System.Numerics;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Tests.Shell;

public class SettingsTests
{
    // The real game on level 3 with the settings popup opened over it, as the player sees it.
    private static (HeadlessHost Host, SettingsManager Settings, SilentAudio Audio) OpenSettings(Action? before = null)
    {
        var host = new HeadlessHost(seed: 0);
        // Runs once the host exists but before the game starts, so preferences written here are
        // the ones the game finds at startup.
        before?.Invoke();
        var run = OpenTargets.Start(OpenTargets.Find("settings"));
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 3_000));
        return (host, SettingsManager.instance!, (SilentAudio)host.Services.Audio);
    }

    /// <summary>
    /// The switch is pressed through the button on its own object, not by setting its state.
    /// </summary>
    private static void Click(HeadlessHost host, UISwitch toggle) => host.Tap(toggle.GameObject.GetComponent<UiButton>()!);

    /// <summary>
    /// Presses at the centre, moves to the share of the width and releases there, with a frame
    /// after each so the slider sees every stage. On a box at X 100 that is 400 wide, a share of
    /// 0.25 ends at 200, and a share of 0 at the left edge.
    /// </summary>
    private static void DragSlider(HeadlessHost host, UiSlider slider, float share)
    {
        var box = slider.GameObject.GetComponent<UiRect>()!.ScreenBox;
        var input = host.Services.Input;
        input.SetPointer(box.Center, down: true);
        host.Step();
        input.SetPointer(new Vector2(box.X + (share * box.Width), box.Center.Y), down: true);
        host.Step();
        input.SetPointer(new Vector2(box.X + (share * box.Width), box.Center.Y), down: false);
        host.Step();
    }

    private static IEnumerable<AudioEvent> Started(SilentAudio audio, string clip) =>
        audio.Events.Where(e => e.Kind == AudioEventKind.Started && e.Clip == clip);

    [Fact]
    public void A_fresh_install_has_sound_on_vibration_off_full_volume_and_the_popup_shows_it()
    {
        var (_, settings, _) = OpenSettings();

        // The fallback of -1 is no valid setting, so these values must really have been stored,
        // not just assumed on reading.
        Assert.Equal((1, 0, 1f), (Prefs.GetInt("Sound", -1), Prefs.GetInt("Vibration", -1), Prefs.GetFloat("SoundVolume", -1f)));
        Assert.True(settings.soundSwitch!.GetState());
        Assert.False(settings.vibrationSwitch!.GetState());
        Assert.False(settings.colorBlindSwitch!.GetState());
        Assert.Equal(1f, settings.soundSlider!.Value);
        Assert.Equal((1f, 1f), (settings.audioSource.Volume, settings.jumpAudioSource.Volume));
    }

    [Fact]
    public void Stored_settings_are_shown_and_applied_to_both_players()
    {
        var (_, settings, _) = OpenSettings(() =>
        {
            // All three values differ from those of a fresh install, so the defaults cannot make
            // this test pass.
            Prefs.SetInt("Sound", 0);
            Prefs.SetInt("Vibration", 1);
            Prefs.SetFloat("SoundVolume", 0.4f);
        });

        Assert.False(settings.soundSwitch!.GetState());
        Assert.True(settings.vibrationSwitch!.GetState());
        Assert.Equal(0.4f, settings.soundSlider!.Value);
        Assert.Equal((0.4f, 0.4f), (settings.audioSource.Volume, settings.jumpAudioSource.Volume));
    }

    [Fact]
    public void After_turning_sound_off_no_new_effect_starts_but_one_already_playing_finishes()
    {
        var (host, settings, audio) = OpenSettings();
        SettingsManager.PlayEffect("confettiClip");
        var confetti = Started(audio, "confettiClip").Single();

        Click(host, settings.soundSwitch!);
        Assert.Equal(0, Prefs.GetInt("Sound", -1));
        SettingsManager.PlayEffect("comboClip");
        BoardFeedback.PlaySound("throwClip");

        Assert.Empty(Started(audio, "comboClip"));
        Assert.Empty(Started(audio, "throwClip"));
        Assert.True(settings.audioSource.IsPlaying);
        // Runs for the clip's whole length. Having no Stopped event for its voice then shows that
        // it ended by itself and was not cut off.
        host.Advance(confetti.Duration);
        Assert.False(settings.audioSource.IsPlaying);
        Assert.DoesNotContain(audio.Events, e => e.Kind == AudioEventKind.Stopped && e.Voice == confetti.Voice);

        Click(host, settings.soundSwitch!);
        SettingsManager.PlayEffect("comboClip");
        Assert.Single(Started(audio, "comboClip"));
    }

    [Fact]
    public void Volume_zero_silences_both_players_and_what_they_play_while_sound_stays_on()
    {
        var (host, settings, audio) = OpenSettings();
        SettingsManager.PlayEffect("confettiClip");
        var confetti = Started(audio, "confettiClip").Single();

        DragSlider(host, settings.soundSlider!, 0f);

        Assert.Equal(0f, Prefs.GetFloat("SoundVolume", -1f));
        Assert.Equal(1, Prefs.GetInt("Sound", -1));
        Assert.Equal((0f, 0f), (settings.audioSource.Volume, settings.jumpAudioSource.Volume));
        // Changing the volume of a playing voice is logged as an event of its own, so the last one
        // for this voice carries the new volume.
        Assert.Equal(0f, audio.Events.Last(e => e.Voice == confetti.Voice).Volume);
        SettingsManager.PlayEffect("comboClip");
        SettingsManager.PlayJump("jumpClip");
        // Sound is still on, so both clips do start, but at volume 0.
        Assert.All(audio.Events.Where(e => e.Clip is "comboClip" or "jumpClip"), e => Assert.Equal(0f, e.Volume));
    }

    [Fact]
    public void Effects_overlap_while_a_new_jump_cuts_the_last_jump_off()
    {
        var (_, _, audio) = OpenSettings();
        SettingsManager.PlayEffect("fillClip");
        SettingsManager.PlayEffect("fillClip");
        SettingsManager.PlayJump("jumpClip");
        SettingsManager.PlayJump("jumpClip");

        var stopped = audio.Events.Where(e => e.Kind == AudioEventKind.Stopped).ToList();
        // Four clips start and just one is stopped: the second jump cuts off the first, while the
        // two fills run side by side.
        Assert.Equal(["jumpClip"], stopped.Select(e => e.Clip));
        Assert.Equal(Started(audio, "jumpClip").First().Voice, stopped[0].Voice);
        Assert.All(audio.Events.Where(e => e.Kind == AudioEventKind.Started), e => Assert.Equal(e.Clip == "jumpClip" ? "jump" : "effects", e.Player));
    }

    /// <summary>
    /// Vibration is off on a fresh install, so a single click turns it on and lets the haptic
    /// through.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_vibration_switch_is_stored_and_honoured(bool clickSwitch, int expectedHaptics)
    {
        var (host, settings, audio) = OpenSettings();
        if (clickSwitch)
            Click(host, settings.vibrationSwitch!);

        BoardFeedback.Haptic(HapticPattern.LightImpact);

        Assert.Equal(clickSwitch ? 1 : 0, Prefs.GetInt("Vibration", -1));
        Assert.Equal(expectedHaptics, audio.Haptics.Count);
    }

    [Fact]
    public void Opening_settings_in_a_level_pauses_and_stops_sounds_and_done_or_a_close_request_resumes()
    {
        var (host, settings, audio) = OpenSettings();
        Assert.Equal(0f, Time.TimeScale);

        var panel = SettingPopup.Instance!.GameObject.GetComponent<SettingsPanel>()!;
        host.Tap(panel.doneButton);
        host.Advance(0.4f);
        Assert.Equal(Screen.GAME, ScreenManager.instance!.lastScreen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SettingPopup.Instance.GameObject.ActiveSelf);

        // Played after resuming, so that a sound is running when the settings open. The checks
        // follow ChangeScreen without a frame between, so the stop must happen within that call.
        SettingsManager.PlayEffect("rocketClip");
        ScreenManager.instance.ChangeScreen(Screen.SETTINGS);
        Assert.False(settings.audioSource.IsPlaying);
        Assert.Contains(audio.Events, e => e.Kind == AudioEventKind.Stopped && e.Clip == "rocketClip");
        host.Advance(0.4f);
        SettingPopup.Instance.RequestClose();
        host.Advance(0.4f);
        Assert.Equal(Screen.GAME, ScreenManager.instance.lastScreen);
    }

    [Fact]
    public void Every_named_clip_is_synthesised_short_distinct_and_within_full_scale()
    {
        var clips = SoundClips.All.Values.ToList();
        var settings = typeof(SettingsManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name);

        // The names of the public AudioClip fields must match the bank's keys exactly, so a clip
        // added on one side only fails here. Both lists are sorted because their order carries no
        // meaning.
        Assert.Equal(settings.Order(), SoundClips.All.Keys.Order());
        Assert.All(clips, c =>
        {
            Assert.InRange(c.Duration, 0.05f, 1.5f);
            // The peak has to reach 0.3 to be heard and may not pass 1, the full scale of a
            // sample.
            Assert.InRange(c.Samples.Max(MathF.Abs), 0.3f, 1f);
        });
        // Each clip is reduced to its length and its summed loudness rounded to one decimal. Two
        // clips that share both values collapse into one and make the counts differ.
        Assert.Equal(clips.Count, clips.Select(c => (c.Samples.Length, MathF.Round(c.Samples.Sum(MathF.Abs), 1))).Distinct().Count());
    }

    [Fact]
    public void The_privacy_link_opens_the_publishers_privacy_card_over_the_settings()
    {
        // The platform is created before the game starts, since the tap needs PublisherSdk.Current
        // to show the card.
        var (host, _, _) = OpenSettings(() => PlatformStartup.Create());
        var panel = SettingPopup.Instance!.GameObject.GetComponent<SettingsPanel>()!;

        host.Tap(panel.privacyButton);

        var overlay = PublisherSdk.Current.Adverts.Overlay!;
        Assert.Equal(AdvertKind.Privacy, overlay.Kind);
        Assert.True(overlay.IsShowing);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void The_sound_button_flips_sound_counting_any_value_but_zero_as_on(int stored, int expected)
    {
        // The new visuals' sound button: a picture, no switch.
        var host = new HeadlessHost(seed: 0);
        Prefs.SetInt("Sound", stored);
        var settings = new Engine.Scene.GameObject("Settings").AddComponent<SettingsManager>();
        settings.musicImage = new Engine.Scene.GameObject("Music").AddComponent<UiImage>();
        // The index follows the stored value: 0 is off, 1 is on. A stored 2 counts as on, so the
        // click writes 0 and shows "sound_off".
        settings.musicSprites = ["sound_off", "sound_on"];
        host.Step();

        settings.OnClickMusicButton();

        Assert.Equal(expected, Prefs.GetInt("Sound", -1));
        Assert.Equal(expected == 1 ? "sound_on" : "sound_off", settings.musicImage!.Sprite);
    }

    [Fact]
    public void Every_clip_a_subsystem_plays_by_name_is_in_the_sound_bank()
    {
        // Collects public string constants by reflection: those whose names end in "Clip", and
        // every one in ShellSounds whatever its name. A new constant that fits is checked without
        // touching this test.
        var named = typeof(SettingsManager).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && (f.Name.EndsWith("Clip", StringComparison.Ordinal) || f.DeclaringType == typeof(ShellSounds)))
            .Select(f => (Where: f.DeclaringType!.Name + "." + f.Name, Clip: (string)f.GetRawConstantValue()!))
            .ToList();

        // Without this, a filter that matched nothing would let the check below pass on an empty
        // list.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.True(SoundClips.Find(n.Clip) is not null, $"{n.Where} names '{n.Clip}', which is not a clip."));
    }
}
