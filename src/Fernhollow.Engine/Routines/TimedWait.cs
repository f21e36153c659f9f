namespace Fernhollow.Engine.Routines;

/// <summary>
/// A wait of a number of game (or real) seconds from the moment a routine yields it. A routine step that waits again
/// and again can keep one and set it anew with <see cref="For"/> before each yield.
/// </summary>
public sealed class TimedWait : WaitInstruction
{
    // Absorbs float rounding of frame times, so 3 frames of 0.1 s end a 0.3 s wait.
    private const double Tolerance = 1e-5;

    private readonly bool realTime;
    private float seconds;
    private double end;

    /// <summary>A wait of <paramref name="seconds"/>, of real time when <paramref name="realTime"/> is set, else of game time.</summary>
    public TimedWait(float seconds = 0f, bool realTime = false)
    {
        this.seconds = seconds;
        this.realTime = realTime;
    }

    /// <summary>Sets the wait to <paramref name="seconds"/> for its next yield and returns it.</summary>
    public TimedWait For(float seconds)
    {
        this.seconds = seconds;
        return this;
    }

    internal override bool IsTimed => true;

    internal override double? DueAt => realTime ? null : end;

    internal override void Begin(double gameTime, double realTimeNow) => end = (realTime ? realTimeNow : gameTime) + seconds;

    internal override bool KeepWaiting(double gameTime, double realTimeNow) => (realTime ? realTimeNow : gameTime) + Tolerance < end;

    /// <inheritdoc />
    public override string Describe() => realTime ? $"{seconds} real seconds" : $"{seconds} seconds";
}
