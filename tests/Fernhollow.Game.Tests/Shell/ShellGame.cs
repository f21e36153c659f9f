using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Tests.Shell;

/// <summary>A headless game played through its screens: from home with some levels won, or on a chosen level.</summary>
internal sealed class ShellGame
{
    private ShellGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public FakeAdverts? Adverts { get; private set; }

    public static GameHud Hud => GameHud.instance!;

    public static MainMenuManager Map => MainMenuManager.instance!;

    public static CanvasController Screen => CanvasController.instance!;

    /// <summary>A player with <paramref name="won"/> levels won and <paramref name="coins"/> coins, on the home screen.</summary>
    public static ShellGame AtHome(int won, float coins = 100f, bool withAdverts = false)
    {
        var game = new ShellGame(new HeadlessHost(seed: 5));
        Prefs.SetInt(CanvasController.LevelKey, won);
        Prefs.SetInt(CanvasController.CurrentLevelKey, won);
        Prefs.SetFloat(CoinBalance.CurrencyKey, coins);
        foreach (var key in FernhollowGame.TutorialKeys)
            Prefs.SetInt(key, 1);
        FernhollowGame.Start(new GameStartOptions());
        game.Install(withAdverts);
        Assert.True(game.Host.StepUntil(() => MainMenuManager.instance is { IsActiveAndEnabled: true }, maxFrames: 600), "Home did not show.");
        game.Host.Advance(0.5f);
        return game;
    }

    /// <summary>A fresh install, which goes straight into level 1 (its tutorials marked done).</summary>
    public static ShellGame AtLevel(int number)
    {
        var game = new ShellGame(new HeadlessHost(seed: 5));
        foreach (var key in FernhollowGame.TutorialKeys)
            Prefs.SetInt(key, 1);
        Prefs.SetInt(CanvasController.LevelKey, number - 1);
        Prefs.SetInt(CanvasController.CurrentLevelKey, number - 1);
        FernhollowGame.Start(new GameStartOptions());
        game.Install(withAdverts: false);
        game.WaitForLevel();
        return game;
    }

    /// <summary>A game already started on <paramref name="host"/>.</summary>
    public static ShellGame On(HeadlessHost host) => new(host);

    /// <summary>Presses the home screen's start button and waits until the level waits for the first throw.</summary>
    public void StartFromHome()
    {
        Host.Tap(Map.startButton);
        WaitForLevel();
    }

    /// <summary>Waits until the level is up and the center stack waits for a throw.</summary>
    public void WaitForLevel()
    {
        // A scene load builds new objects: the hooks are installed again for them.
        Assert.True(Host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000), "The level did not start.");
        Host.Advance(0.5f);
    }

    /// <summary>Wins the level with <paramref name="movesLeft"/> moves left and waits for the win popup.</summary>
    public void Win(int movesLeft = 5)
    {
        Fernhollow.Game.Board.Goals.UIController.instance!.MovesCount = movesLeft;
        Screen.WinLevel();
        Assert.True(Host.StepUntil(() => WinPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200), "The win popup did not open.");
    }

    /// <summary>Loses the level and waits for the fail popup.</summary>
    public void Lose()
    {
        Fernhollow.Game.Board.Goals.UIController.instance!.OpenFailPanel();
        Assert.True(Host.StepUntil(() => FailPopup.Instance is { IsOpen: true, IsAnimating: false }, maxFrames: 1_200), "The fail popup did not open.");
    }

    /// <summary>Waits until home is up and its map stands still.</summary>
    public void WaitForHome()
    {
        Assert.True(Host.StepUntil(() => MainMenuManager.instance is { IsActiveAndEnabled: true, hasAnimation: false } map && map.startButton.IsActiveAndEnabled, maxFrames: 1_200), "Home did not settle.");
    }

    private void Install(bool withAdverts)
    {
        // Installed once the start scene has connected the real services, so the screens talk to these instead.
        ShellHooks.Analytics = Analytics;
        Adverts = withAdverts ? new FakeAdverts() : null;
        ShellHooks.Adverts = Adverts;
    }
}
