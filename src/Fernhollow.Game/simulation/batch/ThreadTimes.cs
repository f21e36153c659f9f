namespace Fernhollow.Game.Simulation.Batch;

/// <summary>
/// What the operating system's scheduler counted for one thread: seconds it ran on a processor, and seconds it was
/// ready to run but waited for one (busy with other threads or other programs).
/// </summary>
/// <param name="Running">Seconds on a processor.</param>
/// <param name="Waiting">Seconds ready to run but not running.</param>
public readonly record struct ThreadTimes(double Running, double Waiting)
{
    /// <summary>What the counters rose by since <paramref name="before"/>.</summary>
    public ThreadTimes Since(ThreadTimes before) => new(Running - before.Running, Waiting - before.Waiting);
}
