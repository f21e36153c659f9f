using System.Globalization;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation.Batch;

/// <summary>
/// Plays single planned attempts, each in a headless game that is new or reset to new and seeded for that attempt, so
/// an attempt's result depends only on the run's seed and its place in the plan, never on what ran before it on the
/// same thread.
/// </summary>
public sealed class AttemptRunner
{
    private const string MemoryFolder = "attempt";
    private readonly BatchSettings settings;
    private readonly GameContent content;
    private readonly Func<double> seconds;
    private readonly SilentAudio silence = new() { KeepsHistory = false };

    // PERF: the worker's game is kept from one attempt to the next and reset, instead of building its services anew.
    private HeadlessHost? host;

    /// <summary>Creates a runner for one worker thread: <paramref name="content"/> is this worker's own copy; <paramref name="seconds"/> is the run's timer.</summary>
    public AttemptRunner(BatchSettings settings, GameContent content, Func<double> seconds)
    {
        this.settings = settings;
        this.content = content;
        this.seconds = seconds;
    }

    /// <summary>Games this runner has built; every other attempt it played ran on its last game, reset.</summary>
    public int GamesBuilt { get; private set; }

    /// <summary>Plays <paramref name="planned"/> to its end, or gives it up when it is stuck or fails.</summary>
    public AttemptResult Run(PlannedAttempt planned)
    {
        var seed = AttemptSeeds.For(settings.Seed, planned.LevelIndex, planned.UserIndex, planned.Attempt);
        var started = seconds();
        var game = GameFor(seed);
        try
        {
            return Play(planned, seed, game, started);
        }
        catch (Exception error)
        {
            // A game that failed is not trusted to reset cleanly: the next attempt gets a new one.
            host = null;
            return new AttemptResult
            {
                Planned = planned,
                Seed = seed,
                Problem = Describe(planned, seed, "the game failed: " + error.GetType().Name + ": " + error.Message),
                Frames = game.Services.Clock.FrameCount,
                TotalSeconds = seconds() - started,
                Searches = SearchTally.OfCurrentGame(),
            };
        }
        finally
        {
            EngineServices.ClearCurrent();
        }
    }

    /// <summary>This worker's game, reset to a new game seeded with <paramref name="seed"/>; made anew on first use or when it cannot be reset.</summary>
    private HeadlessHost GameFor(int seed)
    {
        silence.Clear();
        if (host is not null)
        {
            try
            {
                host.Reset(seed);
                return host;
            }
            catch (Exception)
            {
                // Tearing the last game down failed or left something alive: this attempt gets a new game instead.
                host = null;
            }
        }

        host = new HeadlessHost(seed);
        GamesBuilt++;
        host.Services.Audio = silence;
        host.Services.Haptics = silence;
        host.Services.LogSinks.AddRange(settings.LogSinks);
        return host;
    }

    private AttemptResult Play(PlannedAttempt planned, int seed, HeadlessHost game, double started)
    {
        content.Install();
        var output = new MemorySimulationOutput();
        var state = Globals.State;
        state.CurrentLevel = planned.LevelIndex;
        state.UserIterator = planned.UserIndex;
        state.TestLoopIterator = planned.Attempt;
        state.Output = output;
        state.DataFolder = MemoryFolder;
        SimulationScene.Start(new SimulationSetup
        {
            Mode = settings.Mode,
            Users = settings.Users,
            StartLevel = settings.StartLevel,
            EndLevel = settings.EndLevel,
            TestLoopCount = settings.TestLoopCount,
            Seed = seed,
            AttemptFrameBudget = settings.AttemptFrameBudget,
            TurnBudgetSeconds = settings.TurnBudgetSeconds,
            IntroductionKeys = settings.IntroductionKeys,
            ReloadScene = () => { },
        });
        var built = seconds();
        var bot = BotController.Instance ?? throw new InvalidOperationException("the simulation scene has no bot");
        string? stuck = null;
        bot.AttemptStuck += message => stuck = message;
        game.StepUntil(() => bot.HasEnded, settings.AttemptFrameBudget + 2);
        if (!bot.HasEnded)
            stuck = Describe(planned, seed, "the bot never finished the attempt");
        var records = settings.Mode == SimulationMode.ItemAnalysisMode ? Globals.GetEnhancedLogObjects().Cast<logObject>().ToList() : Globals.GetLogObjects();
        var text = output.TextOf(Globals.filePath);
        var header = LogHeaders.For(settings.Mode) + "\n\n";
        var hasRow = stuck is null && records.Count == 1 && text.Length > header.Length;
        return new AttemptResult
        {
            Planned = planned,
            Seed = seed,
            Row = hasRow ? text[header.Length..] : null,
            Record = hasRow ? records[0] : null,
            Problem = hasRow ? null : stuck ?? Describe(planned, seed, "the attempt ended without a log row"),
            Frames = game.Services.Clock.FrameCount,
            Throws = bot.Throws,
            BuildSeconds = built - started,
            TotalSeconds = seconds() - started,
            Searches = SearchTally.OfCurrentGame(),
        };
    }

    private string Describe(PlannedAttempt planned, int seed, string reason) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Simulation attempt stuck: level {0}, user {1}, attempt {2}, seed {3}: {4}",
            planned.LevelIndex + 1,
            planned.UserIndex < settings.Users.Count ? settings.Users[planned.UserIndex].name : "?",
            planned.Attempt,
            seed,
            reason);
}
