/*
 * Checks that a routine can wait for a tween, whether the tween ends by itself or is killed.
 * Mover's routine starts a 0.3 s move, yields on it and logs the frame on both sides of the wait.
 */
using System.Collections;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class TweenWaitTests
{
    private sealed class Mover : Component
    {
        public List<string> Log { get; } = new();

        public Tween? Flight { get; private set; }

        public IEnumerator Fly(bool viaMethod)
        {
            Flight = Transform.MoveTo(System.Numerics.Vector3.One, 0.3f);
            Log.Add($"sent@{EngineServices.Current.Clock.FrameCount}");
            // Covers both ways to wait, by yielding the tween itself or what WaitForCompletion
            // returns. Both must resume in the same frame.
            yield return viaMethod ? Flight.WaitForCompletion() : Flight;
            Log.Add($"landed@{EngineServices.Current.Clock.FrameCount}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutineYieldingATweenResumesInTheFrameAfterItCompletes(bool viaMethod)
    {
        var host = TweenTestHost.Create();
        var mover = new GameObject("mover").AddComponent<Mover>();
        mover.StartRoutine(mover.Fly(viaMethod));
        host.Step(3);
        Assert.True(mover.Flight!.IsComplete);
        // The routine runs up to its first yield inside StartRoutine, before any step, hence frame
        // 0. The tween is complete at frame 3, but the routine goes on in frame 4.
        Assert.Equal(new[] { "sent@0" }, mover.Log);
        host.Step();
        Assert.Equal(new[] { "sent@0", "landed@4" }, mover.Log);
    }

    [Fact]
    public void KillingTheTweenAlsoEndsTheWait()
    {
        var host = TweenTestHost.Create();
        var mover = new GameObject("mover").AddComponent<Mover>();
        var routine = mover.StartRoutine(mover.Fly(viaMethod: false));
        host.Step();
        // Killed after one of its three frames, so the routine can only finish if a kill ends the
        // wait as well.
        mover.Flight!.Kill();
        host.Step();
        Assert.True(routine.IsDone);
    }
}
