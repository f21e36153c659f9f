namespace Fernhollow.Engine.Routines;

/// <summary>The waits a routine can yield. Yielding <c>null</c> continues next frame; yielding a <see cref="Routine"/> waits for it.</summary>
public static class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game time from the routine's own time (paused while the time scale is 0).</summary>
    public static WaitInstruction Seconds(float seconds) => new TimedWait(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new TimedWait(seconds, realTime: true);

    /// <summary>Waits until <paramref name="condition"/> is true (checked on every pass over the routines after the yield: each frame, and again within a frame while other routines go on).</summary>
    public static WaitInstruction Until(Func<bool> condition, string? what = null) => new WaitCondition(condition, expected: true, what);

    /// <summary>Waits while <paramref name="condition"/> is true.</summary>
    public static WaitInstruction While(Func<bool> condition, string? what = null) => new WaitCondition(condition, expected: false, what);

    private sealed class WaitCondition : WaitInstruction
    {
        private readonly Func<bool> condition;
        private readonly bool expected;
        private readonly string? what;

        public WaitCondition(Func<bool> condition, bool expected, string? what)
        {
            this.condition = condition;
            this.expected = expected;
            this.what = what;
        }

        internal override bool KeepWaiting(double gameTime, double realTime) => condition() != expected;

        public override string Describe() => what ?? (expected ? "a condition to become true" : "a condition to become false");
    }
}
