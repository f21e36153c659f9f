using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Economy.Shop.UI;
using Fernhollow.Game.Progression.Screens;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Progression.Ui;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Shell;

/// <summary>
/// Scene 1, the game: the tuning holder first (it copies the remote values in before anything reads them), the screen
/// controller with the level counters, the level list, the screen manager, the booster bar, the board engine, and the game screen
/// bound to them. The level starts on the first frame.
/// </summary>
internal static class GameScene
{
    /// <summary>Builds the game scene into the current scene.</summary>
    public static void Build()
    {
        new GameObject(nameof(GameParameterManager)).AddComponent<GameParameterManager>();
        var screenController = new GameObject(nameof(CanvasController)).AddComponent<CanvasController>();
        new GameObject(nameof(LevelManager)).AddComponent<LevelManager>();
        var screens = new GameObject(nameof(ScreenManager)).AddComponent<ScreenManager>();
        PowerupManager.Create(withScreen: true);
        Onboarding.ThemeManager.Create();
        var board = BoardScene.Create();
        var hud = GameHudBuilder.Build();
        GameScreenBinding.Bind(hud, screenController, screens, UIController.instance);
        screens.game = board;
        screens.gamePanel = hud.GameObject;
        screens.gameCanvas = hud.GameObject.GetComponent<Engine.UI.Canvas>();
        screens.mainPanel = HomeScreen.Build(screenController);
        new GameObject(nameof(BackKeyHandler)).AddComponent<BackKeyHandler>().openMenu = screenController.OnClickMenuButton;
        screens.shopPanel = ShopScreen.Build();
        LiveEventScreens.Build(screens);
        BoardHooks.Shell = screenController;
        BoardHooks.Onboarding = Onboarding.Onboarding.Build(hud.popupCanvas);
        Gift.GiftPanelController.Build(hud.popupCanvas);
        SettingsPanel.Build();
        SaveNoticeBanner.Build();
        LeagueScene.Build(screens.mainPanel);
    }
}
