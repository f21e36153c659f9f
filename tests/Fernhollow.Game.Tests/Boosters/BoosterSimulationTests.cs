/*
 * Runs the same small batch of simulated games twice, once with a user who never fires boosters
 * and once with one who does near a goal, and compares the records. It also holds the CSV header
 * equal between the two, so that logs from both kinds of user can be read alike.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Tests.Simulation;

namespace Fernhollow.Game.Tests.Boosters;

public sealed class BoosterSimulationTests : IDisposable
{
    private readonly SimulationContent content = new("level_001.json", "level_002.json", "level_003.json");

    public void Dispose() => content.Dispose();

    [Fact]
    public void ABoosterUser_FiresTheDestroyerNearAGoal_AndTheLogRowsKeepTheirColumns()
    {
        var plain = Run(BoosterUse.Never);
        var boosted = Run(BoosterUse.NearGoal);

        Assert.All(plain.Records, r => Assert.Equal(0, r.boostersUsed));
        Assert.Contains(boosted.Records, r => r.boostersUsed > 0);
        var columns = plain.Csv().Split('\n')[0];
        Assert.Equal(columns, boosted.Csv().Split('\n')[0]);
        Assert.All(boosted.Attempts, a => Assert.Null(a.Problem));
    }

    /// <summary>
    /// Seed, levels and the single worker are fixed, so the booster setting is the one input that
    /// differs between two runs.
    /// </summary>
    private BatchResult Run(BoosterUse use) =>
        SimulationBatch.Run(
            new BatchSettings
            {
                Users = [new User { name = "goals", Goals = 1f, Boosters = use }],
                StartLevel = 2,
                EndLevel = 3,
                TestLoopCount = 3,
                Seed = 5,
                Workers = 1,
            },
            () =>
            {
                var loaded = GameContent.Load(new ContentLoader(content.Root));
                // Unlocks the column destroyer from level 1, so it is available on the simulated
                // levels 2 and 3.
                loaded.Boosters.boosters[2].Level = 1;
                return loaded;
            },
            () => 0);
}
