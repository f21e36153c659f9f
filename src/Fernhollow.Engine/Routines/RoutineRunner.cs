using System.Collections;
using System.Runtime.CompilerServices;
using Fernhollow.Engine.Logging;

namespace Fernhollow.Engine.Routines;

/// <summary>Runs every timed routine of one game, resuming each once per frame in the order they started.</summary>
public sealed class RoutineRunner
{
    // Passes over the routines a frame runs after the first to carry hand-offs on.
    private const int MaxHandOffPasses = 32;
    private const float DefaultWatchdogSeconds = 120f;

    private readonly List<RoutineRun> running = new();
    private readonly List<RoutineRun> snapshot = new();

    // PERF: records of ended routines are reused, as hundreds of motions start every turn. They wait here until the
    // frame's passes are over (a pass must not meet a record it saw end now running another routine) and nothing
    // waits for them any more.
    private readonly List<RoutineRun> ended = new();
    private readonly Stack<RoutineRun> free = new();

    // The own game time of the routine whose steps run now, or null between routine steps.
    private double? stepTime;

    // PERF: a routine's stack of nested steps is handed on to the next routine once it ends, as hundreds start every turn.
    private readonly Stack<Stack<IEnumerator>> freeFrames = new();

    // Free hand-written steps, one stack per kind of step (see StepPool), kept with the runner so they outlive a game's reset.
    private static int stepKinds;
    private object?[] freeSteps = [];

    /// <summary>Game seconds a routine may wait on a condition or another routine before it is reported as stuck; 0 turns the watchdog off.</summary>
    public float WatchdogSeconds { get; set; } = DefaultWatchdogSeconds;

    /// <summary>
    /// Game time as the routine whose steps run now counts it (it may trail the frame, when the wait it went on from
    /// was due earlier in the frame); the clock's game time outside routine steps. Timed waits and paces begin from it.
    /// </summary>
    public double Now => stepTime ?? EngineServices.Current.Clock.Time;

    /// <summary>Routines still running.</summary>
    public int Count => running.Count;

    /// <summary>Raised once for each routine the watchdog finds stuck, with the routine and what it waits for.</summary>
    public event Action<Routine, string>? Stuck;

    /// <summary>Records kept for reuse by the routines still to start.</summary>
    public int FreeCount => free.Count;

    /// <summary>Starts a routine; its first step runs at once, up to its first yield.</summary>
    public Routine Start(IEnumerator body, object? owner = null, string? name = null) =>
        Begin(body, owner, name ?? body.GetType().Name, null);

    /// <summary>
    /// Starts a routine named "<paramref name="objectName"/>.<paramref name="name"/>"; the name is put together only
    /// when a log or a wait report asks for it, as motions start by the hundred every turn.
    /// </summary>
    public Routine Start(IEnumerator body, object? owner, string objectName, string name) =>
        Begin(body, owner, name, objectName);

    private Routine Begin(IEnumerator body, object? owner, string name, string? objectName)
    {
        var run = free.TryPop(out var reused) ? reused : new RoutineRun(this);
        run.Launch(body, owner, name, objectName);
        running.Add(run);
        var handle = new Routine(run);
        var clock = EngineServices.Current.Clock;
        run.Step(clock.Time, clock.UnscaledTime, WatchdogSeconds);
        return handle;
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

    /// <summary>
    /// Stops every routine and returns the runner to a new runner's settings (the watchdog's default, no listeners of
    /// <see cref="Stuck"/>); the kept stacks of nested steps, routine records and free steps stay for the next game's routines.
    /// </summary>
    public void Reset()
    {
        StopAll();
        running.Clear();
        snapshot.Clear();
        Recycle();
        foreach (var run in free)
            run.Forget();
        foreach (var run in ended)
            run.Forget();
        stepTime = null;
        WatchdogSeconds = DefaultWatchdogSeconds;
        Stuck = null;
    }

    /// <summary>
    /// Resumes each routine whose wait is over, in the order they started; then, while that made any routine go on,
    /// resumes the routines whose routine or condition it waits for came about meanwhile, so a chain of hand-offs
    /// between routines takes no extra frames. A routine that yielded null goes on next frame.
    /// </summary>
    public void Update(double gameTime, double realTime)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        var wentOn = false;
        foreach (var routine in snapshot)
            wentOn |= routine.Step(gameTime, realTime, WatchdogSeconds);

        // Bounded, so routines that keep waking each other cannot hold the frame: the rest goes on next frame.
        for (var pass = 0; wentOn && pass < MaxHandOffPasses; pass++)
        {
            snapshot.Clear();
            snapshot.AddRange(running);
            wentOn = false;
            foreach (var routine in snapshot)
                wentOn |= routine.StepIfWaitEnded(gameTime, realTime);
        }

        snapshot.Clear();
        Recycle();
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

    // PERF: the routine that ends is most often one begun lately (a step of a motion), so the search runs from the end
    // and compares references only.
    internal void Forget(RoutineRun routine)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(running[i], routine))
            {
                running.RemoveAt(i);
                break;
            }
        }

        ended.Add(routine);
    }

    // Frees the records of ended routines that nothing waits for any more.
    private void Recycle()
    {
        var kept = 0;
        for (var i = 0; i < ended.Count; i++)
        {
            var run = ended[i];
            if (run.Waiters == 0)
                free.Push(run);
            else
                ended[kept++] = run;
        }

        ended.RemoveRange(kept, ended.Count - kept);
    }

    // Marks the start of a routine's steps at its own time; returns the time of the steps it interrupts, to restore after.
    internal double? EnterSteps(double time)
    {
        var outer = stepTime;
        stepTime = time;
        return outer;
    }

    internal void LeaveSteps(double? outer) => stepTime = outer;

    // Moves the running routine's own time on to a step it reached without waiting.
    internal void CatchUp(double time)
    {
        if (stepTime is { } now && time > now)
            stepTime = time;
    }

    // A number for a new kind of pooled step, the same in every game.
    internal static int NewStepKind() => Interlocked.Increment(ref stepKinds) - 1;

    internal Stack<T> FreeSteps<T>(int kind)
        where T : RoutineStep
    {
        if (kind >= freeSteps.Length)
            Array.Resize(ref freeSteps, Math.Max(kind + 1, freeSteps.Length * 2));
        // PERF: a kind's number belongs to one step type (StepPool), so its slot only ever holds that type's stack and
        // needs no checked cast, which costs a lookup of the shared generic code's type on every step taken.
        return Unsafe.As<Stack<T>>(freeSteps[kind] ??= new Stack<T>());
    }

    internal Stack<IEnumerator> RentFrames() => freeFrames.TryPop(out var frames) ? frames : new Stack<IEnumerator>();

    internal void ReturnFrames(Stack<IEnumerator> frames) => freeFrames.Push(frames);

    internal void ReportStuck(RoutineRun routine, string waitingFor, double seconds)
    {
        Log.Error($"Routine '{routine.Name}' has waited {seconds:0.#} s for {waitingFor}; the turn may be stuck.");
        Stuck?.Invoke(new Routine(routine), waitingFor);
    }
}
