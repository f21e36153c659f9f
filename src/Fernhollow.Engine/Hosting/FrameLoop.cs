using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Hosting;

/// <summary>
/// Runs one frame of a game in a fixed order: advance the clock, route the pointer to interface controls, update components (starting new ones),
/// resume routines, advance tweens, late-update components, clear one-frame input, then let the preference store write changes made this frame.
/// Hosts feed input before calling it and draw after it.
/// </summary>
public static class FrameLoop
{
    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public static void RunFrame(EngineServices services, float realSeconds)
    {
        var clock = services.Clock;
        clock.Advance(realSeconds);
        UiEventSystem.Process(services);
        services.Scene.Update();
        services.Routines.Update(clock.Time, clock.UnscaledTime);
        services.Tweens.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
        services.Scene.LateUpdate();
        services.Input.EndFrame();
        services.Preferences.OnFrameEnd(clock.UnscaledTime);
    }
}
