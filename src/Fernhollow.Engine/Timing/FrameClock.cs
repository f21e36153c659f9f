namespace Fernhollow.Engine.Timing;

/// <summary>Game time and real (unscaled) time of the current frame; the host advances it once per frame.</summary>
public sealed class FrameClock
{
    /// <summary>Multiplies game time; 0 pauses game time while unscaled time goes on.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since the previous frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame (not scaled).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the clock started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the clock started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the clock started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Sets the clock back to a new clock's state: no frames yet, time at zero, time scale 1.</summary>
    public void Reset()
    {
        TimeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Time = 0;
        UnscaledTime = 0;
        FrameCount = 0;
    }

    /// <summary>Starts a new frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void Advance(float realSeconds)
    {
        if (realSeconds < 0f)
            realSeconds = 0f;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
