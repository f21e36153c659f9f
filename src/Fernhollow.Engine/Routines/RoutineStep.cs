using System.Collections;

namespace Fernhollow.Engine.Routines;

/// <summary>
/// A routine step written by hand instead of as an iterator method, so one object can serve step after step: a
/// routine runs it like any nested enumerator and hands it back through <see cref="Recycle"/> once it is done with
/// it (the step ended, or its routine was stopped), after which the step may be handed out again.
/// </summary>
public abstract class RoutineStep : IEnumerator
{
    /// <summary>What the step yields now: null for the next frame, a wait, a routine or a nested step.</summary>
    public object? Current { get; protected set; }

    /// <summary>Runs the step up to its next yield; false once it has ended.</summary>
    public abstract bool MoveNext();

    /// <summary>Steps cannot be rewound; they are recycled instead.</summary>
    public void Reset() => throw new NotSupportedException("A routine step is not rewound; it is recycled once its routine is done with it.");

    /// <summary>Called once by the routine that ran the step when it no longer needs it; the step drops what it holds and may return to its pool.</summary>
    protected internal abstract void Recycle();
}
