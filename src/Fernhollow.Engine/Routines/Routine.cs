using System.Collections;

namespace Fernhollow.Engine.Routines;

/// <summary>
/// A running timed routine: steps separated by waits. Yielding null continues next frame, a
/// <see cref="WaitInstruction"/> waits for its condition, a <see cref="Routine"/> waits for that routine (and goes on
/// in the same frame when the condition comes true or the routine ends later in that frame), and a nested enumerator
/// runs inline as a sub-routine.
/// A routine keeps its own game time: it goes on from the moment its wait was due (a timed wait's end, the end of
/// the routine it waited for), not from the frame that noticed it, so the waits it chains add up to the same time at
/// any frame rate.
/// </summary>
public sealed class Routine
{
    private readonly RoutineRunner runner;
    private Stack<IEnumerator> frames;
    private readonly string? objectName;
    private readonly string name;
    private string? qualifiedName;
    private object? current;
    private double waitStartedAt;

    // The game time the steps now running go on from, and the time the current wait began at on that count.
    private double stepTime;
    private double waitBeganAt;
    private bool stuckReported;

    internal Routine(RoutineRunner runner, IEnumerator body, object? owner, string name, string? objectName)
    {
        this.runner = runner;
        stepTime = runner.Now;
        frames = runner.RentFrames();
        frames.Push(body);
        Owner = owner;
        this.name = name;
        this.objectName = objectName;
    }

    /// <summary>The object whose life bounds this routine (a component), or null.</summary>
    public object? Owner { get; }

    /// <summary>A readable name used in logs.</summary>
    public string Name => objectName is null ? name : qualifiedName ??= $"{objectName}.{name}";

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True once the routine ran to its end (not stopped).</summary>
    public bool Completed { get; private set; }

    /// <summary>The routine's own game time when it ended or was stopped, which a routine waiting for it goes on from.</summary>
    internal double EndedAt { get; private set; }

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        EndedAt = runner.Now;
        current = null;
        ReturnFrames();
        runner.Forget(this);
    }

    /// <summary>Resumes the routine if its wait is over and runs its steps up to the next yield; true when it went on.</summary>
    internal bool Step(double gameTime, double realTime, float watchdogSeconds)
    {
        if (IsDone)
            return false;
        if (current is not null)
        {
            if (StillWaiting(gameTime, realTime))
            {
                ReportIfStuck(gameTime, watchdogSeconds);
                return false;
            }

            stepTime = ResumeTime(gameTime);
            current = null;
        }

        RunSteps(gameTime, realTime);
        return true;
    }

    /// <summary>
    /// Resumes the routine, again in the same frame, when what it waits for (a routine, a condition) came about after
    /// its turn in this frame; a routine that yielded null keeps waiting for the next frame. True when it went on.
    /// </summary>
    internal bool StepIfWaitEnded(double gameTime, double realTime)
    {
        if (IsDone || current is null or NextFrame || StillWaiting(gameTime, realTime))
            return false;
        stepTime = ResumeTime(gameTime);
        current = null;
        RunSteps(gameTime, realTime);
        return true;
    }

    // When the wait that just ended was due, on this routine's own time: never before it began, never after this frame.
    private double ResumeTime(double gameTime)
    {
        var due = current switch
        {
            WaitInstruction wait => wait.DueAt ?? gameTime,
            Routine other => other.EndedAt,
            _ => gameTime,
        };
        return Math.Min(Math.Max(due, waitBeganAt), gameTime);
    }

    private void RunSteps(double gameTime, double realTime)
    {
        var outer = runner.EnterSteps(stepTime);
        try
        {
            RunStepsUntilYield(gameTime, realTime);
        }
        finally
        {
            runner.LeaveSteps(outer);
        }
    }

    private void RunStepsUntilYield(double gameTime, double realTime)
    {
        while (!IsDone && frames.Count > 0)
        {
            var top = frames.Peek();
            var more = top.MoveNext();

            // A pace whose next step was already due moved this routine's time on without a yield.
            stepTime = runner.Now;

            // A step may stop its own routine (for example by hiding or releasing the object that owns it).
            if (IsDone)
                return;
            if (!more)
            {
                frames.Pop();
                if (frames.Count == 0)
                    Finish();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                frames.Push(nested);
                continue;
            }

            current = top.Current ?? NextFrame.Instance;
            if (current is WaitInstruction wait)
                wait.Begin(stepTime, realTime);
            waitBeganAt = stepTime;
            waitStartedAt = gameTime;
            stuckReported = false;
            return;
        }
    }

    private bool StillWaiting(double gameTime, double realTime) => current switch
    {
        WaitInstruction wait => wait.KeepWaiting(gameTime, realTime),
        Routine other => !other.IsDone,
        _ => false,
    };

    // What this routine waits for, or null when it only waits for time to pass or for the next frame.
    internal string? DescribeWait() => current switch
    {
        Routine other => $"routine '{other.Name}'",
        WaitInstruction { IsTimed: false } wait => wait.Describe(),
        _ => null,
    };

    private void ReportIfStuck(double gameTime, float watchdogSeconds)
    {
        if (stuckReported || watchdogSeconds <= 0 || current is WaitInstruction { IsTimed: true })
            return;
        if (gameTime - waitStartedAt <= watchdogSeconds)
            return;
        stuckReported = true;
        var what = current is Routine other ? $"routine '{other.Name}'" : ((WaitInstruction)current!).Describe();
        runner.ReportStuck(this, what, gameTime - waitStartedAt);
    }

    private void Finish()
    {
        IsDone = true;
        EndedAt = stepTime;
        Completed = true;
        ReturnFrames();
        runner.Forget(this);
    }

    // A finished routine never touches its frames again (every step starts by checking IsDone), so the next routine
    // can have them.
    private void ReturnFrames()
    {
        frames.Clear();
        runner.ReturnFrames(frames);
        frames = Empty;
    }

    private static readonly Stack<IEnumerator> Empty = new(0);

    private sealed class NextFrame
    {
        public static readonly NextFrame Instance = new();
    }
}
