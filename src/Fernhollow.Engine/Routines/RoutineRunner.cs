using System.Collections;
using Fernhollow.Engine.Logging;

namespace Fernhollow.Engine.Routines;

/// <summary>Runs every timed routine of one game, resuming each once per frame in the order they started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> snapshot = new();

    // PERF: a routine's stack of nested steps is handed on to the next routine once it ends, as hundreds start every turn.
    private readonly Stack<Stack<IEnumerator>> freeFrames = new();

    /// <summary>Game seconds a routine may wait on a condition or another routine before it is reported as stuck; 0 turns the watchdog off.</summary>
    public float WatchdogSeconds { get; set; } = 120f;

    /// <summary>Routines still running.</summary>
    public int Count => running.Count;

    /// <summary>Raised once for each routine the watchdog finds stuck, with the routine and what it waits for.</summary>
    public event Action<Routine, string>? Stuck;

    /// <summary>Starts a routine; its first step runs at once, up to its first yield.</summary>
    public Routine Start(IEnumerator body, object? owner = null, string? name = null) =>
        Begin(new Routine(this, body, owner, name ?? body.GetType().Name, null));

    /// <summary>
    /// Starts a routine named "<paramref name="objectName"/>.<paramref name="name"/>"; the name is put together only
    /// when a log or a wait report asks for it, as motions start by the hundred every turn.
    /// </summary>
    public Routine Start(IEnumerator body, object? owner, string objectName, string name) =>
        Begin(new Routine(this, body, owner, name, objectName));

    private Routine Begin(Routine routine)
    {
        running.Add(routine);
        var clock = EngineServices.Current.Clock;
        routine.Step(clock.Time, clock.UnscaledTime, WatchdogSeconds);
        return routine;
    }

    /// <summary>Stops every routine owned by <paramref name="owner"/>.</summary>
    public void StopAll(object owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count && ReferenceEquals(running[i].Owner, owner))
                running[i].Stop();
        }
    }

    /// <summary>Stops every routine.</summary>
    public void StopAll()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count)
                running[i].Stop();
        }
    }

    /// <summary>Resumes each routine whose wait is over; routines started during this pass first resume next frame.</summary>
    public void Update(double gameTime, double realTime)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var routine in snapshot)
            routine.Step(gameTime, realTime, WatchdogSeconds);
    }

    /// <summary>What every running routine waits for now ("'name' waits for ..."), leaving out timed waits and next-frame steps.</summary>
    public IReadOnlyList<string> DescribeWaits()
    {
        var waits = new List<string>();
        foreach (var routine in running)
        {
            if (routine.DescribeWait() is { } what)
                waits.Add($"'{routine.Name}' waits for {what}");
        }

        return waits;
    }

    internal void Forget(Routine routine) => running.Remove(routine);

    internal Stack<IEnumerator> RentFrames() => freeFrames.TryPop(out var frames) ? frames : new Stack<IEnumerator>();

    internal void ReturnFrames(Stack<IEnumerator> frames) => freeFrames.Push(frames);

    internal void ReportStuck(Routine routine, string waitingFor, double seconds)
    {
        Log.Error($"Routine '{routine.Name}' has waited {seconds:0.#} s for {waitingFor}; the turn may be stuck.");
        Stuck?.Invoke(routine, waitingFor);
    }
}
