using Fernhollow.Engine.Timing;

namespace Fernhollow.Engine.Routines;

/// <summary>
/// Paces the repeated steps of one routine by game time: each step is due a fixed interval after the previous one was
/// due, not after the frame it ran in, so a loop of steps lasts as long at any frame rate. When frames are longer than
/// the interval, several steps run in one frame; when they are shorter, a step waits for its time.
/// </summary>
public sealed class Pace : WaitInstruction
{
    // The same allowance for float rounding of frame times as timed waits have.
    private const double Tolerance = 1e-5;

    private FrameClock clock;
    private readonly float interval;
    private double due;

    /// <summary>Starts pacing steps <paramref name="interval"/> game seconds apart, from the current game time (the routine's own, inside a routine).</summary>
    public Pace(float interval)
    {
        clock = EngineServices.Current.Clock;
        this.interval = interval;
        due = EngineServices.Current.Routines.Now;
    }

    /// <summary>Starts pacing again from the current game time (the routine's own, inside a routine), for a step that keeps its pace from loop to loop.</summary>
    public Pace Restart()
    {
        clock = EngineServices.Current.Clock;
        due = EngineServices.Current.Routines.Now;
        return this;
    }

    /// <summary>
    /// Counts one step done: true when the next step is not due yet, and the routine yields this pace to wait for it;
    /// false when it is already due and the routine goes straight on.
    /// </summary>
    public bool Next()
    {
        due += interval;
        if (clock.Time + Tolerance < due)
            return true;
        EngineServices.Current.Routines.CatchUp(due);
        return false;
    }

    internal override bool IsTimed => true;

    internal override double? DueAt => due;

    internal override bool KeepWaiting(double gameTime, double realTime) => gameTime + Tolerance < due;

    /// <inheritdoc />
    public override string Describe() => $"steps {interval} seconds apart";
}
