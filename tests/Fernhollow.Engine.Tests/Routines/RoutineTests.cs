/*
 * Checks how the routine runner starts, pauses, resumes, stops and reports routines written as
 * iterators. Each test builds its own headless host, starts routines on the runner or through a
 * component, and moves time on by calling Step, so waits are measured in simulated frames and not
 * by the wall clock. The results are read from a log the iterators append to, or from the routine
 * handles and the runner's Count. IsDone turns true however a routine ends, while Completed stays
 * false for one that was stopped.
 */
using System.Collections;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Probe : Component
    {
    }

    private static (HeadlessHost Host, RoutineRunner Runner) NewHost(float frame = 0.1f)
    {
        // The fixed frame length turns seconds into frame counts: at 0.1 a wait of 0.3 seconds
        // takes 3 frames.
        var host = new HeadlessHost(seed: 1, frameSeconds: frame);
        return (host, host.Services.Routines);
    }

    /// <summary>
    /// An iterator body does not run until it is first advanced, so even the "0" entry shows that
    /// the runner has taken a step. With n waits the log gains n + 1 entries, and entry i + 1
    /// appears only once wait i has ended.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, params object?[] waits)
    {
        log.Add($"{name}0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"{name}{i + 1}");
        }
    }

    [Fact]
    public void FirstStepRunsAtStartAndEachYieldPausesAtLeastOneFrame()
    {
        var (host, runner) = NewHost();
        var log = new List<string>();
        runner.Start(Steps(log, "a", null, null));
        Assert.Equal(new[] { "a0" }, log);
        host.Step();
        Assert.Equal(new[] { "a0", "a1" }, log);
        host.Step();
        Assert.Equal(new[] { "a0", "a1", "a2" }, log);
    }

    /// <summary>
    /// Game time advances by 0.1 times the time scale per frame, so 0.3 seconds at scale 0.5 needs
    /// 0.3 / 0.05 = 6 frames. Real time ignores the scale and needs 3 frames, even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.3f, 3)]
    [InlineData(1f, true, 0.3f, 3)]
    [InlineData(0.5f, false, 0.3f, 6)]
    [InlineData(0.5f, true, 0.3f, 3)]
    [InlineData(0f, true, 0.3f, 3)]
    public void SecondsCountGameTimeUnderTheTimeScaleAndRealSecondsIgnoreIt(float timeScale, bool real, float seconds, int expectedFrames)
    {
        var (host, runner) = NewHost();
        host.Services.Clock.TimeScale = timeScale;
        var routine = runner.Start(Steps(new List<string>(), "w", real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        var frames = 0;
        // The limit of 100 turns a wait that does not end into a failed count instead of a hung
        // test run.
        while (!routine.IsDone && frames < 100)
        {
            host.Step();
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void GameTimeWaitNeverEndsWhileTimeScaleIsZero()
    {
        var (host, runner) = NewHost();
        host.Services.Clock.TimeScale = 0f;
        var routine = runner.Start(Steps(new List<string>(), "w", Wait.Seconds(0.1f)));
        // Fifty frames are 5 real seconds, far more than the 0.1 asked for, so only the zero scale
        // can be holding the routine back.
        host.Step(50);
        Assert.False(routine.IsDone);
        host.Services.Clock.TimeScale = 1f;
        host.Step(2);
        Assert.True(routine.Completed);
    }

    [Fact]
    public void UntilWhileAndRoutineWaitsInterleaveInStartOrder()
    {
        var (host, runner) = NewHost();
        var log = new List<string>();
        var flag = false;
        var first = runner.Start(Steps(log, "a", Wait.Until(() => flag)));
        runner.Start(Steps(log, "b", first));
        runner.Start(Steps(log, "c", Wait.While(() => !flag), null));
        host.Step(3);
        Assert.Equal(new[] { "a0", "b0", "c0" }, log);
        flag = true;
        // All three waits end in this one frame: "a" sees the flag and finishes, "b" comes later
        // in start order and so finds "a" done already, and "c" then passes its own condition.
        // Were "b" advanced before "a", "b1" would slip to the next frame.
        host.Step();
        Assert.Equal(new[] { "a0", "b0", "c0", "a1", "b1", "c1" }, log);
        host.Step();
        Assert.Equal("c2", log[^1]);
    }

    [Fact]
    public void NestedEnumeratorRunsInlineAndStopEndsTheRoutine()
    {
        var (host, runner) = NewHost();
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer");
            // The null is wrapped in an array because a bare null would be taken as the params
            // array itself, and Steps would then fail on waits.Length.
            yield return Steps(log, "inner", new object?[] { null });
            log.Add("after");
            yield return null;
            log.Add("never");
        }

        var routine = runner.Start(Outer());
        host.Step();
        // The nested steps end and "after" follows in the same frame, so returning from a nested
        // enumerator costs no extra frame.
        Assert.Equal(new[] { "outer", "inner0", "inner1", "after" }, log);
        routine.Stop();
        host.Step(3);
        Assert.DoesNotContain("never", log);
        Assert.True(routine.IsDone);
        Assert.False(routine.Completed);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void RoutinesOfAComponentStopWhenItsObjectIsDeactivatedOrDestroyed()
    {
        var (host, _) = NewHost();
        var probe = new GameObject("probe").AddComponent<Probe>();
        var a = probe.StartRoutine(Steps(new List<string>(), "a", null, null));
        probe.GameObject.SetActive(false);
        // No frame has run since the start, so it is the deactivation itself that ended the
        // routine, not its waits running out.
        Assert.True(a.IsDone);
        probe.GameObject.SetActive(true);
        var b = probe.StartRoutine(Steps(new List<string>(), "b", null, null));
        probe.GameObject.Destroy();
        Assert.True(b.IsDone);
        // Showing the object again must not revive the first routine, so the runner has to be
        // empty after a further frame.
        host.Step();
        Assert.Equal(0, host.Services.Routines.Count);
    }

    /// <summary>
    /// The text picks the set-up by its ending or by an exact match, so rewording a case means
    /// changing the comparisons in the body too. The last two cases put an ended or stopped routine
    /// before the running one, to show that it does not hide the later one from the component.
    /// </summary>
    [Theory]
    [InlineData("started by the component")]
    [InlineData("started on the runner for the component")]
    [InlineData("started after an earlier one ended")]
    [InlineData("started after an earlier one was stopped")]
    public void EveryRunningRoutineOfAComponentStopsWhenItIsDisabled(string how)
    {
        var (host, _) = NewHost();
        var probe = new GameObject("probe").AddComponent<Probe>();
        if (how.EndsWith("ended", StringComparison.Ordinal))
        {
            probe.StartRoutine(Steps(new List<string>(), "done", null, null));
            // The routine has two one-frame waits, so three frames are enough for it to end by
            // itself.
            host.Step(3);
        }

        if (how.EndsWith("stopped", StringComparison.Ordinal))
            probe.StartRoutine(Steps(new List<string>(), "stopped", null, null)).Stop();

        // Passing the component as owner must tie the routine to it just as StartRoutine does.
        var running = how == "started on the runner for the component"
            ? host.Services.Routines.Start(Steps(new List<string>(), "r", null, null), probe)
            : probe.StartRoutine(Steps(new List<string>(), "r", null, null));

        probe.Enabled = false;

        Assert.True(running.IsDone, how);
        Assert.Equal(0, host.Services.Routines.Count);
    }

    [Fact]
    public void WatchdogReportsAConditionWaitThatNeverEndsOnceNamingTheRoutine()
    {
        var (host, runner) = NewHost(frame: 1f);
        var sink = new MemoryLogSink();
        host.Services.LogSinks.Add(sink);
        runner.WatchdogSeconds = 5f;
        var stuck = new List<string>();
        runner.Stuck += (r, _) => stuck.Add(r.Name);
        runner.Start(Steps(new List<string>(), "x", Wait.Until(() => false, "cells to finish")), name: "GenerateGrid");
        runner.Start(Steps(new List<string>(), "y", Wait.Seconds(20f)), name: "LongTimer");
        // Ten frames of 1 second pass the 5 second limit with time to spare, so a second report of
        // the same wait would show up. The 20 second timer is also still waiting, but a timed wait
        // has a known end and must not be reported.
        host.Step(10);
        Assert.Equal(new[] { "GenerateGrid" }, stuck);
        var error = Assert.Single(sink.At(LogLevel.Error));
        Assert.Contains("GenerateGrid", error);
        Assert.Contains("cells to finish", error);
    }

    [Fact]
    public void ARoutineNamedAfterItsObjectIsReportedByBothNames()
    {
        var (host, runner) = NewHost(frame: 1f);
        var sink = new MemoryLogSink();
        host.Services.LogSinks.Add(sink);
        runner.WatchdogSeconds = 5f;
        // With no owner, the two names are joined with a dot to form the routine's name, which the
        // error then quotes.
        var routine = runner.Start(Steps(new List<string>(), "x", Wait.Until(() => false, "the landing")), null, "BlockItem", "Jump");
        host.Step(10);
        Assert.Equal("BlockItem.Jump", routine.Name);
        Assert.Contains("'BlockItem.Jump'", Assert.Single(sink.At(LogLevel.Error)));
    }

    [Fact]
    public void ARoutineThatStopsItselfAndStartsAnotherLeavesTheNewOnesNestedStepsWhole()
    {
        var (host, runner) = NewHost();
        var log = new List<string>();
        // Declared before Handover so that the iterator can capture the variable and stop its own
        // routine through it.
        var first = default(Routine);
        IEnumerator Outer(string name)
        {
            yield return Steps(log, name, null, null);
            log.Add($"{name}-end");
        }

        IEnumerator Handover()
        {
            // Start runs the first step before it returns, so this yield is needed for the handle
            // to be in "first" when Stop is called.
            yield return null;
            first.Stop();
            runner.Start(Outer("b"));
            log.Add("a-stopped");
            yield return null;
            log.Add("a-never");
        }

        first = runner.Start(Handover());
        var later = runner.Start(Outer("c"));
        host.Step(5);
        // Frame 1 logs "b0", "a-stopped" and "c1", as Stop does not cut short the step in
        // progress. Frame 2 logs "c2", "c-end" and "b1", so a routine started during a frame is
        // first resumed in the next one. Frame 3 logs "b2" and "b-end".
        Assert.Equal(new[] { "c0", "b0", "a-stopped", "c1", "c2", "c-end", "b1", "b2", "b-end" }, log);
        Assert.False(first.Completed);
        Assert.True(later.Completed);
        Assert.Equal(0, runner.Count);
    }

    /// <summary>
    /// The routine is stopped from inside its own step, which then either yields once more or runs
    /// off its end. Completed must be false both times, because the stop came before the body
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStepThatDeactivatesItsOwnObjectEndsTheRoutineCleanly(bool yieldsAfterwards)
    {
        var (host, _) = NewHost();
        var probe = new GameObject("probe").AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator HideSelf()
        {
            yield return null;
            probe.GameObject.SetActive(false);
            log.Add("hidden");
            if (yieldsAfterwards)
            {
                yield return null;
                log.Add("never");
            }
        }

        var routine = probe.StartRoutine(HideSelf());
        host.Step(3);
        Assert.Equal(new[] { "hidden" }, log);
        Assert.True(routine.IsDone);
        Assert.False(routine.Completed);
    }
}
