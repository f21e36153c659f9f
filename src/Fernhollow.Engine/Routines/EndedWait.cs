namespace Fernhollow.Engine.Routines;

/// <summary>The wait for something that ended before it was waited for (a routine, a tween): over at once.</summary>
internal sealed class EndedWait : WaitInstruction
{
    /// <summary>For a routine: the wait goes on from when it began, as the routine ended before.</summary>
    public static readonly EndedWait Routine = new(double.NegativeInfinity, "a routine that already ended");

    /// <summary>For a tween: the wait goes on from the frame that notices it, as a tween's end is.</summary>
    public static readonly EndedWait Tween = new(null, "a tween that already ended");

    private readonly double? due;
    private readonly string what;

    private EndedWait(double? due, string what)
    {
        this.due = due;
        this.what = what;
    }

    internal override double? DueAt => due;

    internal override bool KeepWaiting(double gameTime, double realTime) => false;

    public override string Describe() => what;
}
