using System.Runtime.CompilerServices;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>
/// A seeded plan on the shipped levels writes exactly the stored log, so engine and pooling work cannot change a
/// single bot decision, board state or count unnoticed.
/// </summary>
public sealed class StoredLogTests
{
    // The stored log changes only with a deliberate rule or content change. To update it then, run this test with
    // FERNHOLLOW_WRITE_STORED_LOGS=1 and commit the new file on its own, saying which change made it differ.
    private const string StoredLog = "StoredLogs/mixed_levels_1-8_seed_7.csv";

    [Fact]
    public void A_seeded_plan_writes_the_stored_log_byte_for_byte()
    {
        var result = SimulationBatch.Run(
            new BatchSettings
            {
                Mode = SimulationMode.UserAnalysisMode,
                Users = [new User { name = "mixed", LongestPath = 0.2f, Goals = 0.3f, FirstLine = 0.2f, Random = 0.1f, MultiLayer_GoalBased = 0.2f }],
                StartLevel = 1,
                EndLevel = 8,
                TestLoopCount = 3,
                Seed = 7,
                Workers = 2,
            },
            () => GameContent.Load(new ContentLoader(ContentRoot.Find())),
            () => 0);
        var path = Path.Combine(SourceFolder(), StoredLog);
        if (Environment.GetEnvironmentVariable("FERNHOLLOW_WRITE_STORED_LOGS") == "1")
            File.WriteAllText(path, result.Csv());

        Assert.All(result.Attempts, a => Assert.Null(a.Problem));
        Assert.Equal(File.ReadAllText(path), result.Csv());
    }

    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
