namespace Fernhollow.Engine.Timing;

/// <summary>Shortcut to the current game's frame clock.</summary>
public static class Time
{
    private static FrameClock Clock => EngineServices.Current.Clock;

    /// <summary>Game seconds of this frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since start.</summary>
    public static float Now => (float)Clock.Time;

    /// <summary>Real seconds since start.</summary>
    public static float RealNow => (float)Clock.UnscaledTime;

    /// <summary>Frames since start.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>The global time scale.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
