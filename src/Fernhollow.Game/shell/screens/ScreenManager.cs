using System.Collections;
using Fernhollow.Engine;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The only way between screens: <see cref="ChangeScreen"/> runs the rows of <see cref="Table"/> that match the change
/// and records the new screen. It holds the home screen, the game screen and the board so the rows can switch them.
/// </summary>
public sealed class ScreenManager : Component
{
    /// <summary>Canvas order of the game screen while something covers it (paused or home).</summary>
    public const int CoveredCanvasOrder = 100;

    private static readonly PerGameSlot<ScreenManager> Instances = new();

    /// <summary>The screen shown now; updated at the end of every change.</summary>
    public Screen lastScreen = Screen.GAME;

    /// <summary>The home screen.</summary>
    public GameObject? mainPanel;

    /// <summary>The game screen's interface.</summary>
    public GameObject? gamePanel;

    /// <summary>The board and its camera's scene objects.</summary>
    public GameObject? game;

    /// <summary>The canvas of the game screen, whose order drops behind the popups while covered.</summary>
    public Canvas? gameCanvas;

    /// <summary>The shop's panel, or null while the game has no shop.</summary>
    public GameObject? shopPanel;

    /// <summary>Where the settings popup's back button goes.</summary>
    public Screen settingsBackScreen = Screen.HOME;

    /// <summary>Where the shop's back button goes.</summary>
    public Screen shopBackScreen = Screen.HOME;

    /// <summary>Play the level-map advance on the next home screen.</summary>
    public bool hasAnimationInLevelMap;

    /// <summary>The game screen with its popups.</summary>
    public GameHud? hud;

    /// <summary>The popups whose Escape the table chose (their own screens left it open), so each showing can choose again.</summary>
    internal readonly HashSet<PopupWindow> escapeSetByTable = [];

    /// <summary>The rows every change runs through.</summary>
    public ScreenTable Table { get; } = ScreenTable.CreateDefault();

    /// <summary>The screen manager of the game on this thread, or null when the scene has none.</summary>
    public static ScreenManager? instance => Instances.Get();

    /// <summary>Raised after every change with the new screen.</summary>
    public event Action<Screen>? ScreenChanged;

    /// <summary>Goes to <paramref name="currentScreen"/> from <see cref="lastScreen"/>.</summary>
    public void ChangeScreen(Screen currentScreen)
    {
        var from = lastScreen;
        Table.Run(this, from, currentScreen);

        // With no shop to go to, the out-of-moves offer stays on screen and remains the screen to come back to.
        if (currentScreen != Screen.SHOP || from != Screen.FAIL || shopPanel is not null)
            lastScreen = currentScreen;
        ScreenChanged?.Invoke(currentScreen);
    }

    /// <summary>Covers the game: canvas order up, time scale 0, every sound stopped.</summary>
    public void Pause()
    {
        SetCanvasOrder(CoveredCanvasOrder);
        Time.TimeScale = 0f;
        ShellHooks.StopAllSounds();
    }

    /// <summary>Puts the game screen's canvas at <paramref name="order"/>.</summary>
    public void SetCanvasOrder(int order)
    {
        if (gameCanvas is not null)
            gameCanvas.SortOrder = order;
    }

    /// <summary>Hides the game screen and the board.</summary>
    public void ClosedGamePanels()
    {
        gamePanel?.SetActive(false);
        game?.SetActive(false);
    }

    /// <summary>Loads the game scene anew, which goes straight into the level the counters name.</summary>
    public void LoadGameScene()
    {
        Time.TimeScale = 1f;
        ShellHooks.StopAllSounds();
        EngineServices.Current.Scene.LoadSceneAsync(FernhollowGame.GameSceneIndex);
    }

    /// <summary>The return home from a level: counters reset, the game paused and hidden.</summary>
    public IEnumerator OpenHomeScreen(Screen from)
    {
        GameDataManager.instance?.ResetParameters();
        Time.TimeScale = 0f;
        ShellHooks.StopAllSounds();
        if (from == Screen.HEART)
        {
            ShellHooks.Analytics?.GameFinished(false);
            OutOfLivesPopup.Instance?.Hide(skipAnimation: true);
            HeartPopup.Instance?.Hide(skipAnimation: true);
            if (ShellHooks.Adverts is { } adverts)
            {
                var done = false;
                adverts.ShowInterstitial(AdvertPlacements.Home, () => done = true);
                yield return Wait.Until(() => done, "the home interstitial to close");
            }
        }

        ClosedGamePanels();
        SetCanvasOrder(CoveredCanvasOrder);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
