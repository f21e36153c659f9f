using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine;

/// <summary>
/// Everything one running game gets from its host: clocks, randomness, routines, tweens, the scene, input,
/// preferences, audio and logging. One set per thread, so simulation workers and tests never share state.
/// </summary>
public sealed class EngineServices
{
    [ThreadStatic]
    private static EngineServices? current;

    private static readonly DateTime DefaultWallTime = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Creates a fresh set; nothing is shared with any other set.</summary>
    public EngineServices(int seed = 0, PreferenceStore? preferences = null, IWallClock? wallClock = null)
    {
        Random = new SeededRandom(seed);
        var silent = new SilentAudio();
        Audio = silent;
        Haptics = silent;
        Preferences = preferences ?? PreferenceStore.InMemory();
        WallClock = wallClock ?? new FixedWallClock(DefaultWallTime);
        var previous = current;
        current = this;
        try
        {
            Scene = new SceneManager();
        }
        finally
        {
            current = previous;
        }

        Scene.ObjectDestroyed += go => Tweens.Kill(go.Transform);
    }

    /// <summary>The set in force on this thread; hosts install one with <see cref="MakeCurrent"/>.</summary>
    public static EngineServices Current => current ?? throw new InvalidOperationException("No engine services are installed on this thread: create a host first.");

    /// <summary>True when a set is installed on this thread.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>The set in force on this thread, or null; one thread-static read for the hottest lookups.</summary>
    internal static EngineServices? CurrentOrNull => current;

    /// <summary>This game's values of every <see cref="PerGameSlot{T}"/>.</summary>
    internal SlotValues Slots { get; } = new();

    /// <summary>The values of every <see cref="HostSlot{T}"/>, which a reset keeps.</summary>
    internal SlotValues HostSlots { get; } = new();

    /// <summary>Game and real time of the current frame.</summary>
    public FrameClock Clock { get; } = new();

    /// <summary>The calendar clock for timers that count real days and seconds.</summary>
    public IWallClock WallClock { get; set; }

    /// <summary>The shared random source (seeded).</summary>
    public IRandomSource Random { get; set; }

    /// <summary>Every running timed routine.</summary>
    public RoutineRunner Routines { get; } = new();

    /// <summary>Every running tween.</summary>
    public TweenEngine Tweens { get; } = new();

    /// <summary>The live scene.</summary>
    public SceneManager Scene { get; }

    /// <summary>Input of the current frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The preference store.</summary>
    public PreferenceStore Preferences { get; set; }

    /// <summary>The player's files in the data folder (in memory unless the host gives a folder).</summary>
    public IDataFiles Files { get; set; } = new MemoryDataFiles();

    /// <summary>Where messages written through <see cref="Log"/> go.</summary>
    public List<ILogSink> LogSinks { get; } = new();

    /// <summary>Sound playback; a silent recorder until the host installs real sound.</summary>
    public IAudio Audio { get; set; }

    /// <summary>Haptic playback; the same recorder as <see cref="Audio"/> until the host installs another.</summary>
    public IHaptics Haptics { get; set; }

    /// <summary>Measures text for wrapping and fitting; the window host installs one that reads its font.</summary>
    public ITextMeasure TextMeasure { get; set; } = ApproximateTextMeasure.Instance;

    /// <summary>Opens web links in the system's browser; headless, a recorder that only remembers what was asked.</summary>
    public IUrlOpener Browser { get; set; } = new RecordingUrlOpener();

    /// <summary>
    /// Height in logical pixels of the system's navigation bar along the bottom edge, which screen placements keep clear
    /// of; the host supplies it (0 on the desktop).
    /// </summary>
    public float NavigationBarInset { get; set; }

    /// <summary>
    /// Makes this set, and the calling thread, as they would be after <c>new EngineServices(seed)</c>: the scene
    /// emptied (objects dropped untold, scenes forgotten), routines and tweens stopped, the clock at its first frame, the
    /// shared random source reseeded, input, the pointer's interface state, every per-game slot, preferences and files
    /// emptied (in memory), the calendar clock back at its default. The host's devices (audio, haptics, log sinks,
    /// text measure, browser, navigation bar inset) stay as installed; clear what they remember yourself.
    /// </summary>
    /// <exception cref="InvalidOperationException">Tearing the game down left something running (a kill callback
    /// started routines or tweens); this set cannot be reused and a new one must be made.</exception>
    public void Reset(int seed)
    {
        MakeCurrent();

        // Tweens and routines stop while the last game's objects still stand, so a kill callback meets its own game.
        var clean = Tweens.Reset();
        Routines.Reset();
        clean &= Tweens.ActiveCount == 0 && Routines.Count == 0;
        Scene.Reset();
        if (!clean)
            throw new InvalidOperationException("The game could not be torn down: something it stopped started new routines or tweens.");
        Clock.Reset();
        Input.Reset();
        Slots.Clear();
        if (Random is SeededRandom seeded)
            seeded.Reseed(seed);
        else
            Random = new SeededRandom(seed);
        if (Preferences.FilePath is null)
            Preferences.ClearInMemory();
        else
            Preferences = PreferenceStore.InMemory();
        if (Files is MemoryDataFiles files)
            files.Clear();
        else
            Files = new MemoryDataFiles();
        WallClock = new FixedWallClock(DefaultWallTime);
    }

    /// <summary>Installs this set as the current one on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Removes any set from the calling thread.</summary>
    public static void ClearCurrent() => current = null;
}
