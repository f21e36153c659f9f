using System.Collections;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Routines;

namespace Fernhollow.Engine.Tests.Routines;

/// <summary>Routines chain their waits on game time, so a chain lasts as long at any frame rate.</summary>
public class RoutinePacingTests
{
    private const float Tenth = 0.1f;

    // A chain of 20 short timed waits, 20 paced steps and 20 hand-offs to child routines of one paced step each:
    // 0.5 + 20/60 + 20/60 seconds of game time.
    private static IEnumerator Chain(RoutineRunner runner)
    {
        for (var i = 0; i < 20; i++)
            yield return Wait.Seconds(0.025f);
        var pace = new Pace(1f / 60f);
        for (var i = 0; i < 20; i++)
        {
            if (pace.Next())
                yield return pace;
        }

        for (var i = 0; i < 20; i++)
            yield return runner.Start(OnePacedStep());
    }

    private static IEnumerator OnePacedStep()
    {
        var pace = new Pace(1f / 60f);
        if (pace.Next())
            yield return pace;
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_chain_of_waits_paces_and_child_routines_lasts_its_game_time_at_any_frame_rate(int framesPerSecond)
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: 1f / framesPerSecond);
        var runner = host.Services.Routines;
        var chain = runner.Start(Chain(runner));

        Assert.True(host.StepUntil(() => chain.IsDone, 10_000));

        // Done in the first frame at or after the chain's own end, whatever the frame length.
        var expected = 0.5 + 40.0 / 60.0;
        Assert.InRange(host.Services.Clock.Time, expected - 1e-4, expected + 1.0 / framesPerSecond + 1e-4);
    }

    [Fact]
    public void A_routine_waiting_for_another_or_for_a_condition_goes_on_in_the_frame_it_is_released()
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: Tenth);
        var runner = host.Services.Routines;
        var log = new List<string>();
        var flag = false;
        IEnumerator Worker()
        {
            yield return null;
            log.Add("worker done");
        }

        // The waiter starts the worker, so the waiter takes its turn in each frame before the routines that release it.
        IEnumerator Waiter()
        {
            yield return runner.Start(Worker());
            log.Add("after routine");
            yield return Wait.Until(() => flag);
            log.Add("after condition");
        }

        IEnumerator Setter()
        {
            yield return Wait.Seconds(0.3f);
            flag = true;
        }

        runner.Start(Waiter());
        runner.Start(Setter());

        host.Step();
        Assert.Equal(["worker done", "after routine"], log);
        host.Step();
        Assert.Equal(2, log.Count);
        host.Step();
        Assert.Equal(["worker done", "after routine", "after condition"], log);
    }

    [Fact]
    public void Routines_that_keep_releasing_each_other_cannot_hold_a_frame()
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: Tenth);
        var turns = 0;
        IEnumerator Spinner()
        {
            while (true)
            {
                turns++;
                yield return Wait.Until(() => true);
            }
        }

        host.Services.Routines.Start(Spinner());
        host.Step();
        var perFrame = turns;
        host.Step();

        Assert.InRange(perFrame, 2, 100);
        Assert.Equal(2 * perFrame - 1, turns);
    }

    [Fact]
    public void A_paced_loop_runs_several_steps_in_a_long_frame_and_waits_in_short_ones()
    {
        var counts = new List<int>();
        foreach (var frame in new[] { 0.05f, 1f / 240f })
        {
            var host = new HeadlessHost(seed: 1, frameSeconds: frame);
            var steps = 0;
            IEnumerator Loop()
            {
                var pace = new Pace(0.01f);
                while (true)
                {
                    steps++;
                    if (pace.Next())
                        yield return pace;
                }
            }

            host.Services.Routines.Start(Loop());
            host.Advance(1f);
            counts.Add(steps);
        }

        // About one step per hundredth of a second, whether frames last five hundredths or a quarter of one.
        Assert.All(counts, steps => Assert.InRange(steps, 100, 102));
    }
}
