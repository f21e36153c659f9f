using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Boosters;

/// <summary>The set-ups and routes of the booster screens the window can open directly.</summary>
public static class BoosterOpenSteps
{
    // The level the bar pictures are taken on: every booster unlocked but the rocket, which unlocks there for its own picture.
    private const int BarLevel = 17;

    // Seconds from firing (or throwing) to the picture of each booster at work.
    private const float ShuffleMoment = 0.25f;
    private const float SwapMoment = 0.6f;
    private const float DestroyerMoment = 1.4f;
    private const float RocketMoment = 0.5f;

    /// <summary>The first booster's unlock level with booster introductions shown: the bar and the introduction panel.</summary>
    public static GameStartOptions Introduction(GameStartOptions options)
    {
        var content = Content(options);
        var remote = new LocalRemoteConfigService(RemoteOverrides.Parse([RemoteOverrides.Option, "SmootherStartConfig.hasTutorialForBoosters=true"]));
        remote.RaiseInitFinished();
        return options with { Content = content, LevelNumber = content.Boosters.boosters[0].Level, SkipTutorials = true, RemoteConfig = remote };
    }

    /// <summary>A level where the bar shows an inventory, a price and a lock: the block swapper's inventory is empty, the rocket still locked.</summary>
    public static GameStartOptions Bar(GameStartOptions options) => AtBar(options, rocketUnlocked: false);

    /// <summary>As <see cref="Bar"/> with the rocket unlocked too.</summary>
    public static GameStartOptions BarWithRocket(GameStartOptions options) => AtBar(options, rocketUnlocked: true);

    /// <summary>Waits for the level, then for the introduction panel.</summary>
    public static IEnumerator IntroductionPanel()
    {
        yield return OpenSteps.InLevel();
        yield return Wait.Until(() => BoosterPopup.Instance is { IsOpen: true }, "the booster introduction panel");
    }

    /// <summary>The third continue offer of the level, the one that comes with a shuffler and a column destroyer.</summary>
    public static IEnumerator ContinueWithBoosters()
    {
        yield return OpenSteps.InLevel();
        if (GameDataManager.instance is { } data)
            data.FailCount = 2;
        var goals = UIController.instance!;
        goals.MovesCount = 0;
        goals.CheckMoveCount();
        yield return Wait.Until(() => OutOfMovesPopup.Instance is { IsOpen: true }, "the out-of-moves offer");
    }

    /// <summary>The shuffler mid-shuffle.</summary>
    public static IEnumerator Shuffling() => Fire(BoosterBehaviour.Shuffler, throwIt: false, ShuffleMoment);

    /// <summary>The block swapper's new stack appearing.</summary>
    public static IEnumerator Swapping() => Fire(BoosterBehaviour.BlockSwapper, throwIt: false, SwapMoment);

    /// <summary>The column destroyer emptying the busiest row.</summary>
    public static IEnumerator Destroying() => Fire(BoosterBehaviour.ColumnDestroyer, throwIt: true, DestroyerMoment);

    /// <summary>The rocket topping up and collecting the busiest row.</summary>
    public static IEnumerator Rocketing() => Fire(BoosterBehaviour.Rocket, throwIt: true, RocketMoment);

    private static GameStartOptions AtBar(GameStartOptions options, bool rocketUnlocked)
    {
        var content = Content(options);
        if (rocketUnlocked)
            content.Boosters.boosters[^1].Level = BarLevel;
        var inventories = new[] { 2, 0, 3, 1 };
        for (var i = 0; i < content.Boosters.boosters.Count; i++)
        {
            var booster = content.Boosters.boosters[i];
            if (booster.Level <= BarLevel)
                Prefs.SetInt(booster.PanelHasKeyName, 1);
            Prefs.SetInt(booster.CountHasKeyName, inventories[Math.Min(i, inventories.Length - 1)]);
        }

        Prefs.SetFloat(CoinBalance.CurrencyKey, 1000f);
        return options with { Content = content, LevelNumber = BarLevel, SkipTutorials = true };
    }

    private static GameContent Content(GameStartOptions options) => options.Content ?? GameContent.Load(ContentLoader.FromDefaultRoot());

    private static IEnumerator Fire(BoosterBehaviour behaviour, bool throwIt, float moment)
    {
        yield return OpenSteps.InLevel();
        var bar = PowerupManager.instance!;
        bar.Press(bar.PowerUpsControllers.FindIndex(b => b.Definition.behaviour == behaviour));
        if (throwIt)
        {
            yield return Wait.Seconds(0.3f);
            InteractionController.instance?.SimulationInjection(BusiestRowX());
        }

        yield return Wait.Seconds(moment);
    }

    // The world x of the row holding the most coloured piles.
    private static float BusiestRowX()
    {
        var grid = GridManager.instance!.grid!;
        var best = 0;
        var most = -1;
        for (var row = 0; row < grid.GetRowLength(); row++)
        {
            var piles = grid.GetColumnElements<MultiObjectController>(row).Count(BoosterBlocks.IsTarget);
            if (piles > most)
            {
                best = row;
                most = piles;
            }
        }

        return grid.GetWorldPosition(best, 0).X;
    }
}
