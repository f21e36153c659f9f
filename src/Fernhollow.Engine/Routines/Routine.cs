using System.Collections;

namespace Fernhollow.Engine.Routines;

/// <summary>
/// A running timed routine: steps separated by waits. Every yield pauses it at least until the next frame;
/// yielding null continues next frame, a <see cref="WaitInstruction"/> waits for its condition,
/// a <see cref="Routine"/> waits for that routine, and a nested enumerator runs inline as a sub-routine.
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
    private bool stuckReported;

    internal Routine(RoutineRunner runner, IEnumerator body, object? owner, string name, string? objectName)
    {
        this.runner = runner;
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

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        current = null;
        ReturnFrames();
        runner.Forget(this);
    }

    /// <summary>Resumes the routine if its wait is over and runs its steps up to the next yield.</summary>
    internal void Step(double gameTime, double realTime, float watchdogSeconds)
    {
        if (IsDone)
            return;
        if (current is not null)
        {
            if (StillWaiting(gameTime, realTime))
            {
                ReportIfStuck(gameTime, watchdogSeconds);
                return;
            }

            current = null;
        }

        while (!IsDone && frames.Count > 0)
        {
            var top = frames.Peek();
            var more = top.MoveNext();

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
                wait.Begin(gameTime, realTime);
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
