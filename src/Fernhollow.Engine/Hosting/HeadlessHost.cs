using Fernhollow.Engine.Storage;

namespace Fernhollow.Engine.Hosting;

/// <summary>
/// Runs a game without a window on a virtual clock: each frame lasts exactly <see cref="FrameSeconds"/> of game time,
/// and frames run as fast as the processor allows. Tests, the simulator and benchmarks use it.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Creates a host with a fresh set of engine services installed on the calling thread.</summary>
    public HeadlessHost(int seed = 0, float frameSeconds = 1f / 60f, PreferenceStore? preferences = null)
    {
        FrameSeconds = frameSeconds;
        Services = new EngineServices(seed, preferences);
        Services.MakeCurrent();
    }

    /// <summary>The game's engine services.</summary>
    public EngineServices Services { get; }

    /// <summary>Virtual length of one frame in seconds.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>
    /// Makes this host's game as a new host's made with <paramref name="seed"/> (see <see cref="EngineServices.Reset"/>)
    /// and installs it on the calling thread, so one host can play game after game without building its services again.
    /// </summary>
    public void Reset(int seed) => Services.Reset(seed);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        Services.MakeCurrent();
        for (var i = 0; i < frames; i++)
            FrameLoop.RunFrame(Services, FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        Services.MakeCurrent();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            FrameLoop.RunFrame(Services, FrameSeconds);
        }

        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));
}
