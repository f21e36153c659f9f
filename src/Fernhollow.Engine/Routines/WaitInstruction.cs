namespace Fernhollow.Engine.Routines;

/// <summary>Something a routine can yield to pause until a condition holds.</summary>
public abstract class WaitInstruction
{
    /// <summary>True when the wait ends by itself after a known time, so a long wait is not a sign of a stuck routine.</summary>
    internal virtual bool IsTimed => false;

    /// <summary>Called when the routine yields this, with the clock's current game and real time.</summary>
    internal virtual void Begin(double gameTime, double realTime)
    {
    }

    /// <summary>The game time the wait ends at by itself, when it is known in advance; null otherwise.</summary>
    internal virtual double? DueAt => null;

    /// <summary>
    /// Counts the uses of an object that is reused for one wait after another (a pooled tween, a routine's record);
    /// a routine notes it when it yields the wait, and a change means the wait it yielded is over.
    /// </summary>
    internal virtual int Generation => 0;

    /// <summary>True while the routine must stay paused.</summary>
    internal abstract bool KeepWaiting(double gameTime, double realTime);

    /// <summary>A short description used when a wait is reported as stuck.</summary>
    public abstract string Describe();
}
