using System.Diagnostics;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Managed bytes of the simulator's own path: goal-based attempts played through <see cref="AttemptRunner"/>, split
/// into the scene build (a fresh headless game up to the loaded level) and the frames played after it.
/// </summary>
internal sealed class SimulatedAttemptCosts
{
    private readonly Stopwatch timer = Stopwatch.StartNew();
    private readonly long[] marks = new long[3];
    private int markCount;
    private AllocationSampler? sampler;
    private bool sampleBuild;

    /// <summary>Scene builds measured.</summary>
    public int Builds { get; private set; }

    /// <summary>Bytes allocated by all scene builds together.</summary>
    public long BuildBytes { get; private set; }

    /// <summary>Frames played after the builds.</summary>
    public long Frames { get; private set; }

    /// <summary>Bytes allocated by all played frames together (each attempt's log row included).</summary>
    public long PlayBytes { get; private set; }

    /// <summary>Attempts that did not end with a log row.</summary>
    public int Problems { get; private set; }

    /// <summary>
    /// Plays <paramref name="attempts"/> attempts of the goal-based user on each of levels <paramref name="firstLevel"/>
    /// to <paramref name="lastLevel"/>; <paramref name="sampler"/>, when given, records during the build or the play as
    /// <paramref name="sampleBuild"/> says.
    /// </summary>
    public static SimulatedAttemptCosts Run(GameContent content, int firstLevel, int lastLevel, int attempts, AllocationSampler? sampler = null, bool sampleBuild = false)
    {
        var costs = new SimulatedAttemptCosts { sampler = sampler, sampleBuild = sampleBuild };
        var settings = new BatchSettings
        {
            Users = [new User { name = "goals", Goals = 1f }],
            StartLevel = firstLevel,
            EndLevel = lastLevel,
            TestLoopCount = attempts,
            Seed = 7,
        };

        // The runner reads its timer when the attempt starts, once the scene is built and when the attempt ends; the
        // thread's allocation counter read at those moments splits the attempt's bytes into build and play.
        var runner = new AttemptRunner(settings, content, costs.Mark);
        foreach (var planned in settings.ShardAttempts())
        {
            costs.markCount = 0;
            var result = runner.Run(planned);
            if (result.Problem is not null || costs.markCount != 3)
            {
                costs.Problems++;
                continue;
            }

            costs.Builds++;
            costs.BuildBytes += costs.marks[1] - costs.marks[0];
            costs.Frames += result.Frames;
            costs.PlayBytes += costs.marks[2] - costs.marks[1];
        }

        sampler?.Pause();
        return costs;
    }

    private double Mark()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (markCount < marks.Length)
            marks[markCount] = bytes;
        markCount++;
        if (sampler is not null)
        {
            // First mark: the build begins; second: the play begins; third: the attempt is over.
            if ((markCount == 1 && sampleBuild) || (markCount == 2 && !sampleBuild))
                sampler.Record();
            else
                sampler.Pause();
        }

        return timer.Elapsed.TotalSeconds;
    }
}
