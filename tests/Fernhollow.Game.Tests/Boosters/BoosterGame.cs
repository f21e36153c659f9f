using Fernhollow.Engine.Storage;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Tests.Board.Fixtures;
using Fernhollow.Game.Tests.Obstacles;

namespace Fernhollow.Game.Tests.Boosters;

/// <summary>A flow-fixture game with the booster bar: bar order shuffler, block swapper, column destroyer, rocket.</summary>
internal static class BoosterGame
{
    public const int Shuffler = 0;
    public const int Swapper = 1;
    public const int Destroyer = 2;
    public const int Rocket = 3;

    /// <summary>How the game starts.</summary>
    internal sealed record Options
    {
        /// <summary>Level number being played (1-based).</summary>
        public int Level { get; init; } = 30;

        /// <summary>Unlock levels of the four boosters.</summary>
        public int[] Unlocks { get; init; } = [8, 12, 16, 20];

        /// <summary>Stored inventory of every booster.</summary>
        public int Count { get; init; } = 2;

        /// <summary>Every booster is stored as introduced.</summary>
        public bool Introduced { get; init; } = true;

        /// <summary>Bar places of boosters stored as not introduced yet, whatever <see cref="Introduced"/> says.</summary>
        public int[] Pending { get; init; } = [];

        /// <summary>The level also has the endless rainbow goal, so it is never won.</summary>
        public bool Endless { get; init; } = true;

        /// <summary>Booster introductions show their panel.</summary>
        public bool Tutorials { get; init; }

        /// <summary>Goals in front of the endless rainbow goal.</summary>
        public (ItemType Kind, int Value)[] Goals { get; init; } = [];

        /// <summary>Use the game's own merge sequence.</summary>
        public bool RealMerges { get; init; } = true;

        /// <summary>Where stored values live; an inventory already stored there is kept.</summary>
        public PreferenceStore? Preferences { get; init; }

        /// <summary>Further tuning.</summary>
        public Action<GameParameterDatas>? Tune { get; init; }
    }

    public static PowerupManager Bar => PowerupManager.instance!;

    public static BasePowerUpController Booster(int index) => Bar.PowerUpsControllers[index];

    public static float Coins
    {
        get => CanvasController.instance!.Currency;
        set => CanvasController.instance!.Currency = value;
    }

    public static BoosterCatalog Catalog(int[] unlocks, int count = 2) => new()
    {
        boosters =
        [
            Definition(BoosterBehaviour.Shuffler, unlocks[0], count, "ShufflePanel", "ShufflerCount"),
            Definition(BoosterBehaviour.BlockSwapper, unlocks[1], count, "CenterChangerPanel", "CenterChangerCount"),
            Definition(BoosterBehaviour.ColumnDestroyer, unlocks[2], count, "ColumnDestroyerPanel", "ColumnDestroyerCount"),
            Definition(BoosterBehaviour.Rocket, unlocks[3], count, "RocketPanel", "RocketCount"),
        ],
    };

    /// <summary>Builds the game without running it.</summary>
    public static FlowFixture Build(string[] rows, string firstStack, Options? options = null)
    {
        options ??= new Options();
        var catalog = Catalog(options.Unlocks, options.Count);
        var level = ObstacleLevel.Parse(rows, options.Goals);
        if (!options.Endless)
            level.goals = level.goals[..options.Goals.Length];
        var game = FlowFixture.Build(level, new FlowFixtureSetup
        {
            LevelIndex = options.Level - 1,
            RealMergeSequence = options.RealMerges,
            Preferences = options.Preferences,
            Boosters = catalog,
            BeforeBuild = () =>
            {
                for (var i = 0; i < catalog.boosters.Count; i++)
                {
                    if (!Prefs.HasKey(catalog.boosters[i].CountHasKeyName))
                        Prefs.SetInt(catalog.boosters[i].CountHasKeyName, options.Count);
                    if (options.Introduced && !options.Pending.Contains(i))
                        Prefs.SetInt(catalog.boosters[i].PanelHasKeyName, 1);
                }
            },
            Tune = p =>
            {
                p.boosterParameters.prices = [300, 350, 400];
                p.smootherStartParameters.showableBoosterMinLevel = 3;
                p.smootherStartParameters.hasTutorialForBoosters = options.Tutorials;
                options.Tune?.Invoke(p);
            },
        });
        game.Composer.Queue(firstStack);
        return game;
    }

    /// <summary>Builds the game and runs it until the player may throw.</summary>
    public static FlowFixture Start(string[] rows, string firstStack, Options? options = null)
    {
        var game = Build(rows, firstStack, options);
        game.StepUntilWaiting();
        return game;
    }

    /// <summary>Throws the center stack (or an armed booster) into <paramref name="row"/> and waits until the player may throw again.</summary>
    public static void ThrowIntoRow(FlowFixture game, int row)
    {
        game.Input.SimulationInjection(game.Grid.GetWorldPosition(row, 0).X);
        game.StepUntilLanded();
        game.StepUntilWaiting();
        game.Host.Advance(1f);
    }

    private static BoosterDefinition Definition(BoosterBehaviour behaviour, int level, int count, string panelKey, string countKey) => new()
    {
        behaviour = behaviour,
        Count = count,
        Level = level,
        LevelAB = level,
        UnlockedTitle = behaviour.ToString(),
        UnlockedInfo = "What it does.",
        PanelHasKeyName = panelKey,
        CountHasKeyName = countKey,
        JumpingDuration = 0.2f,
        rocketDuration = 0.4f,
    };
}
