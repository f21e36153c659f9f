namespace Fernhollow.Engine.Routines;

/// <summary>
/// A handle to a timed routine started by a <see cref="RoutineRunner"/>. The runner reuses the record behind a routine
/// once the routine has ended, so the handle remembers which run it stands for: a handle whose run has ended reports
/// the routine as done, stopping it does nothing, and waiting for it ends at once, whoever runs on the record since.
/// The default handle stands for no routine and is done.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? run;
    private readonly int generation;

    internal Routine(RoutineRun run)
    {
        this.run = run;
        generation = run.Generation;
    }

    // True while the record still belongs to the run this handle stands for (running or ended, not yet reused).
    private bool IsCurrent => run is not null && run.Generation == generation;

    /// <summary>True once the routine ran to its end or was stopped (always, for the default handle).</summary>
    public bool IsDone => !IsCurrent || run!.IsDone;

    /// <summary>
    /// True once the routine ran to its end (not stopped). Known until the runner reuses the routine's record for a
    /// later routine; asking after that is an error, as the answer is gone.
    /// </summary>
    public bool Completed => IsCurrent
        ? run!.Completed
        : throw new InvalidOperationException(run is null
            ? "No routine: this handle was never given a routine to run."
            : "This routine ended long ago and its record now runs another routine, so whether it completed is no longer known.");

    /// <summary>A readable name used in logs; empty for the default handle.</summary>
    public string Name => IsCurrent ? run!.Name : run is null ? string.Empty : "an ended routine";

    /// <summary>The object whose life bounds the routine (a component), or null once the routine's record was reused.</summary>
    public object? Owner => IsCurrent ? run!.Owner : null;

    /// <summary>
    /// What a routine yields to wait for this one without boxing the handle: the routine's own record while it stands
    /// for this run, or a wait that is already over.
    /// </summary>
    public WaitInstruction Wait => IsCurrent ? run! : EndedWait.Routine;

    /// <summary>Stops the routine; it will not resume. Does nothing once it ended, however long ago.</summary>
    public void Stop()
    {
        if (IsCurrent)
            run!.Stop();
    }

    /// <inheritdoc />
    public bool Equals(Routine other) => ReferenceEquals(run, other.run) && generation == other.generation;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(run, generation);

    /// <summary>True when both handles stand for the same run.</summary>
    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    /// <summary>True when the handles stand for different runs.</summary>
    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);
}
