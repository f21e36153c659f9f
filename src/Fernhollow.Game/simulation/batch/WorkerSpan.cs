namespace Fernhollow.Game.Simulation.Batch;

/// <summary>
/// When one worker of a run got going and stopped, by the run's timer counted from the batch's start, and how much it
/// played: it shows a run's serial start and its lone tail apart from the attempts' own speed.
/// </summary>
/// <param name="Ready">Seconds until the worker had its content and began its first attempt.</param>
/// <param name="FirstDone">Seconds until its first attempt ended (the run's end when it played none).</param>
/// <param name="Finished">Seconds until it found no attempt left.</param>
/// <param name="Attempts">Attempts it played.</param>
/// <param name="BusySeconds">Seconds it spent inside attempts.</param>
public sealed record WorkerSpan(double Ready, double FirstDone, double Finished, int Attempts, double BusySeconds)
{
    /// <summary>
    /// The scheduler's count for the worker from its first attempt to its end, when the host can read one: the rest of
    /// that time (<see cref="Finished"/> − <see cref="Ready"/>) it was stopped, by the collector or a lock.
    /// </summary>
    public ThreadTimes? Processor { get; init; }
}
