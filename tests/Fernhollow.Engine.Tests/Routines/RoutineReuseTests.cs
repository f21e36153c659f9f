/*
 * Tests what happens when the runner reuses the records behind ended routines and when steps or
 * waits are used again. Frames and WaitFor are small routine bodies that write to a log, and
 * CountingStep counts its own recycling. Each test starts routines on a new host and steps it
 * frame by frame, then checks the log, the handles and the runner's counts. A routine runs to its
 * first yield as soon as it is started, and the frame numbers expected here depend on that.
 */
using System.Collections;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Routines;

namespace Fernhollow.Engine.Tests.Routines;

public class RoutineReuseTests
{
    private static IEnumerator Frames(List<string> log, string name, int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
        log.Add($"{name}-end");
    }

    /// <summary>
    /// The wait is asked for only after one frame, so a caller can have it refer to a routine whose
    /// record was reused in the meantime.
    /// </summary>
    private static IEnumerator WaitFor(List<string> log, string name, Func<object> wait)
    {
        yield return null;
        yield return wait();
        log.Add($"{name}@{EngineServices.Current.Clock.FrameCount}");
    }

    // A hand-written step that counts how often its routine hands it back, and can stop its own routine.
    private sealed class CountingStep : RoutineStep
    {
        private int moves;

        public int Frames { get; init; } = 2;

        public Action? OnFirstMove { get; init; }

        public int Recycled { get; private set; }

        public bool RecycledDuringMove { get; private set; }

        /// <summary>
        /// Returns true for the first Frames moves and false on the next one: with 2, the third
        /// move ends the step.
        /// </summary>
        public override bool MoveNext()
        {
            var recycledBefore = Recycled;
            if (moves++ == 0)
                OnFirstMove?.Invoke();
            // Compares the count from before the callback with the one after it, which reveals a
            // Recycle that came while this move was still running.
            RecycledDuringMove |= Recycled != recycledBefore;
            Current = null;
            return moves <= Frames;
        }

        protected internal override void Recycle() => Recycled++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStaleHandleNeverActsOnTheRoutineThatReusesItsRecord(bool stoppedEarly)
    {
        var host = new HeadlessHost(seed: 1);
        var runner = host.Services.Routines;
        var log = new List<string>();
        // Stopped early, the routine gets five frames so that it cannot end by itself; otherwise
        // its single frame ends it in the step below.
        var first = runner.Start(Frames(log, "a", stoppedEarly ? 5 : 1));
        if (stoppedEarly)
            first.Stop();

        host.Step();
        Assert.True(first.IsDone);
        Assert.Equal(!stoppedEarly, first.Completed);
        Assert.Equal(1, runner.FreeCount);

        var second = runner.Start(Frames(log, "b", 3));
        // The only free record is taken again, so the old handle now points at a record that runs
        // another routine.
        Assert.Equal(0, runner.FreeCount);
        var waiter = runner.Start(WaitFor(log, "waited-for-a", () => first));
        Assert.NotEqual(first, second);

        // Stopping through the old handle must not touch the new routine. The handle still reports
        // done, but whether its routine completed can no longer be told, so asking throws.
        first.Stop();
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        Assert.Equal(string.Empty, default(Routine).Name);
        Assert.Contains("no longer known", Assert.Throws<InvalidOperationException>(() => first.Completed).Message);

        host.Step(2);
        // The waiter starts in frame 1 and asks for the ended routine in frame 2. It goes on in
        // that same frame instead of waiting for the record's new user.
        Assert.Equal(stoppedEarly ? ["waited-for-a@2"] : new[] { "a-end", "waited-for-a@2" }, log);
        Assert.True(waiter.Completed);
        host.Step(2);
        Assert.Equal("b-end", log[^1]);
        Assert.True(second.Completed);
    }

    [Fact]
    public void ARecordIsNotReusedWhileARoutineStillWaitsForItsRoutineSoTheWaiterGoesOnFromItsEnd()
    {
        // A chain of routines each waiting for the one before, started last to first, carries on one link per pass
        // and so runs out of a frame's passes: the link reached last waits into the next frame, when the records of
        // the ended links are free for new routines.
        var host = new HeadlessHost(seed: 1, frameSeconds: 0.1f);
        var runner = host.Services.Routines;
        var log = new List<string>();
        // Must be more links than one frame has passes for, or the whole chain would end in the
        // first step and the check after it would fail.
        const int links = 40;
        var chain = new Routine[links];
        IEnumerator Link(int index)
        {
            yield return null;
            if (index == 0)
                yield break;
            yield return chain[index - 1];
            // Only the last link goes on to the timed wait and the log, so the log tells when the
            // end of the chain was reached.
            if (index < links - 1)
                yield break;
            yield return Wait.Seconds(0.1f);
            log.Add($"last@{EngineServices.Current.Clock.FrameCount}");
        }

        for (var i = links - 1; i >= 0; i--)
            chain[i] = runner.Start(Link(i));
        host.Step();
        Assert.Contains(chain, link => !link.IsDone);

        // As many newcomers as links, each running for ten frames. If one got a record that is
        // still waited for, the waiter would hang on it and miss frame 2.
        var newcomers = Enumerable.Range(0, links).Select(_ => runner.Start(Frames(log, "newcomer", 10))).ToList();
        host.Step();

        // Every link ended at 0.1 s on its own time, so the last one's 0.1 s wait ends at 0.2 s, in frame 2.
        Assert.Equal(new[] { "last@2" }, log);
        Assert.All(newcomers, routine => Assert.False(routine.IsDone));
    }

    [Fact]
    public void HandWrittenStepsAreHandedBackOnceWhenTheyEndOrTheirRoutineStops()
    {
        var host = new HeadlessHost(seed: 1);
        var runner = host.Services.Routines;
        var log = new List<string>();
        var finished = new CountingStep();
        // Ten frames keep this step unfinished when its routine is stopped after three, so both
        // ways of ending are covered.
        var stopped = new CountingStep { Frames = 10 };
        IEnumerator Outer(CountingStep step, string name)
        {
            yield return step;
            log.Add(name);
        }

        runner.Start(Outer(finished, "after-finished"));
        var interrupted = runner.Start(Outer(stopped, "never"));
        host.Step(3);
        interrupted.Stop();
        // The second stop finds the routine already over and must not hand the step back again.
        interrupted.Stop();
        host.Step(3);

        Assert.Equal(new[] { "after-finished" }, log);
        Assert.Equal(1, finished.Recycled);
        Assert.Equal(1, stopped.Recycled);
    }

    [Fact]
    public void AStepThatStopsItsOwnRoutineIsHandedBackAfterItsMoveAndItsRoutineRunsNoFurther()
    {
        var host = new HeadlessHost(seed: 1);
        var runner = host.Services.Routines;
        var log = new List<string>();
        // Declared first because the step's callback captures it. The body yields once before the
        // step, so the first move comes in host.Step, when the handle has been assigned; during
        // Start it would still be the default one.
        var self = default(Routine);
        var step = new CountingStep
        {
            OnFirstMove = () =>
            {
                self.Stop();
                // Starts a routine while the stopped one is still inside its move, when a record
                // or step given up too early would do harm.
                runner.Start(Frames(log, "started-inside", 1));
            },
        };
        IEnumerator Body()
        {
            yield return null;
            yield return step;
            log.Add("never");
        }

        self = runner.Start(Body());
        host.Step();
        Assert.True(self.IsDone);
        Assert.False(self.Completed);
        Assert.Equal(1, step.Recycled);
        // Handing the step back during its own move would let it be used again while MoveNext is
        // still running.
        Assert.False(step.RecycledDuringMove);
        host.Step(3);
        Assert.Equal(new[] { "started-inside-end" }, log);
        Assert.Equal(1, step.Recycled);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void AKeptConditionWaitArmedAgainWaitsForItsNewConditionAndReportsItsDescriptionWhenStuck()
    {
        var host = new HeadlessHost(seed: 1);
        var runner = host.Services.Routines;
        runner.WatchdogSeconds = 0.5f;
        var stuck = new List<string>();
        runner.Stuck += (_, what) => stuck.Add(what);
        // One wait object serves both conditions, so arming it again must replace the condition
        // and the description.
        var kept = new ConditionWait();
        var open = false;
        var log = new List<string>();
        IEnumerator Body()
        {
            yield return kept.Until(() => open, "the gate to open");
            log.Add($"opened@{host.Services.Clock.FrameCount}");
            yield return kept.While(() => open, "the gate to close");
            log.Add($"closed@{host.Services.Clock.FrameCount}");
        }

        runner.Start(Body());
        host.Step(3);
        Assert.Empty(log);
        open = true;
        host.Step();
        // The gate opens in frame 4 and these steps lead to frame 64, long enough for the
        // watchdog. It reports the second description once, and the routine stays alive to go on
        // in frame 65.
        host.Step(60);
        Assert.Equal(new[] { "opened@4" }, log);
        Assert.Equal(new[] { "the gate to close" }, stuck);
        open = false;
        host.Step();
        Assert.Equal(new[] { "opened@4", "closed@65" }, log);
        Assert.Equal(0, runner.Count);
    }
}
