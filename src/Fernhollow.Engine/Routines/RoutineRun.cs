using System.Collections;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Routines;

/// <summary>
/// The record of a running timed routine: steps separated by waits. Yielding null continues next frame, a
/// <see cref="WaitInstruction"/> waits for its condition, a <see cref="Routine"/> waits for that routine (and goes on
/// in the same frame when the condition comes true or the routine ends later in that frame), and a nested enumerator
/// runs inline as a sub-routine (a <see cref="RoutineStep"/> is recycled once it ends or its routine stops).
/// A routine keeps its own game time: it goes on from the moment its wait was due (a timed wait's end, the end of
/// the routine it waited for), not from the frame that noticed it, so the waits it chains add up to the same time at
/// any frame rate.
/// The runner reuses a record once its routine has ended and nothing waits for it; <see cref="Generation"/> tells
/// the runs apart, so handles and waits of an earlier run never act on a later one.
/// </summary>
internal sealed class RoutineRun : WaitInstruction
{
    private static readonly Stack<IEnumerator> NoFrames = new(0);

    private readonly RoutineRunner runner;
    private Stack<IEnumerator> frames = NoFrames;
    private string? objectName;
    private string name = string.Empty;
    private string? qualifiedName;
    private int generation;
    private object? current;
    private int waitGeneration;
    private double waitStartedAt;

    // The game time the steps now running go on from, and the time the current wait began at on that count.
    private double stepTime;
    private double waitBeganAt;
    private bool stuckReported;

    // True while this run's steps are on the call stack, so a step that stops its own routine is not recycled under it.
    private bool stepping;

    internal RoutineRun(RoutineRunner runner) => this.runner = runner;

    /// <summary>The object whose life bounds this routine (a component), or null.</summary>
    public object? Owner { get; private set; }

    /// <summary>A readable name used in logs.</summary>
    public string Name => objectName is null ? name : qualifiedName ??= $"{objectName}.{name}";

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True once the routine ran to its end (not stopped).</summary>
    public bool Completed { get; private set; }

    /// <summary>Routines waiting for this one now; the record is not reused while any does.</summary>
    internal int Waiters { get; private set; }

    internal override int Generation => generation;

    // A routine waiting for this one goes on from the moment it ended, on its own time.
    internal override double? DueAt => EndedAt;

    /// <summary>The routine's own game time when it ended or was stopped, which a routine waiting for it goes on from.</summary>
    private double EndedAt { get; set; }

    /// <summary>Makes this record run <paramref name="body"/>, as a new run that earlier handles do not reach.</summary>
    internal void Launch(IEnumerator body, object? owner, string name, string? objectName)
    {
        generation++;
        stepTime = runner.Now;
        frames = runner.RentFrames();
        frames.Push(body);
        Owner = owner;
        if (owner is Component component)
            component.RunningRoutines++;
        this.name = name;
        this.objectName = objectName;
        qualifiedName = null;
        current = null;
        IsDone = false;
        Completed = false;
        EndedAt = 0d;
        stuckReported = false;
    }

    /// <summary>Lets go of the owner and the wait of an ended run, so a record kept through a game's reset holds nothing of that game.</summary>
    internal void Forget()
    {
        Owner = null;
        current = null;
    }

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        LeftOwner();
        EndedAt = runner.Now;
        LeaveWait();
        if (!stepping)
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
            LeaveWait();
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
        LeaveWait();
        RunSteps(gameTime, realTime);
        return true;
    }

    internal override bool KeepWaiting(double gameTime, double realTime) => !IsDone;

    /// <inheritdoc />
    public override string Describe() => $"routine '{Name}'";

    // When the wait that just ended was due, on this routine's own time: never before it began, never after this frame.
    private double ResumeTime(double gameTime)
    {
        var due = current is WaitInstruction wait && wait.Generation == waitGeneration ? wait.DueAt ?? gameTime : gameTime;
        return Math.Min(Math.Max(due, waitBeganAt), gameTime);
    }

    private void RunSteps(double gameTime, double realTime)
    {
        var outer = runner.EnterSteps(stepTime);
        var outerStepping = stepping;
        stepping = true;
        try
        {
            RunStepsUntilYield(gameTime, realTime);
        }
        finally
        {
            stepping = outerStepping;
            runner.LeaveSteps(outer);
            if (IsDone && !stepping)
                ReturnFrames();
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
                (top as RoutineStep)?.Recycle();
                if (frames.Count == 0)
                    Finish();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                frames.Push(nested);
                continue;
            }

            BeginWait(yielded switch
            {
                null => NextFrame.Instance,
                Routine routine => routine.Wait,
                _ => yielded,
            }, gameTime, realTime);
            return;
        }
    }

    private void BeginWait(object wait, double gameTime, double realTime)
    {
        current = wait;
        if (wait is WaitInstruction instruction)
        {
            instruction.Begin(stepTime, realTime);
            waitGeneration = instruction.Generation;
            if (instruction is RoutineRun other)
                other.Waiters++;
        }

        waitBeganAt = stepTime;
        waitStartedAt = gameTime;
        stuckReported = false;
    }

    private void LeaveWait()
    {
        if (current is RoutineRun other)
            other.Waiters--;
        current = null;
    }

    private bool StillWaiting(double gameTime, double realTime) =>
        current is WaitInstruction wait && wait.Generation == waitGeneration && wait.KeepWaiting(gameTime, realTime);

    // What this routine waits for, or null when it only waits for time to pass or for the next frame.
    internal string? DescribeWait() => current is WaitInstruction { IsTimed: false } wait ? wait.Describe() : null;

    private void ReportIfStuck(double gameTime, float watchdogSeconds)
    {
        if (stuckReported || watchdogSeconds <= 0 || current is not WaitInstruction wait || wait.IsTimed)
            return;
        if (gameTime - waitStartedAt <= watchdogSeconds)
            return;
        stuckReported = true;
        runner.ReportStuck(this, wait.Describe(), gameTime - waitStartedAt);
    }

    private void Finish()
    {
        IsDone = true;
        LeftOwner();
        EndedAt = stepTime;
        Completed = true;
        runner.Forget(this);
    }

    private void LeftOwner()
    {
        if (Owner is Component component)
            component.RunningRoutines--;
    }

    // A finished routine never touches its frames again (every step starts by checking IsDone), so the next routine
    // can have them; the hand-written steps still on them go back to their pools.
    private void ReturnFrames()
    {
        if (ReferenceEquals(frames, NoFrames))
            return;
        while (frames.Count > 0)
            (frames.Pop() as RoutineStep)?.Recycle();
        runner.ReturnFrames(frames);
        frames = NoFrames;
    }

    private sealed class NextFrame
    {
        public static readonly NextFrame Instance = new();
    }
}
