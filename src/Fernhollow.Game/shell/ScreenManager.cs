using Fernhollow.Engine.Scene;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>
/// Moves between the game screen and its popups. This build has the game screen only: the out-of-moves offer, the
/// win and loss popups, and a short note in place of the shop; other screens are recorded but not shown.
/// </summary>
public sealed class ScreenManager : Component
{
    private static readonly PerGameSlot<ScreenManager> Instances = new();

    /// <summary>The screen shown now; updated at the end of every change.</summary>
    public Screen lastScreen = Screen.GAME;

    /// <summary>The game screen with its popups.</summary>
    public GameHud? hud;

    /// <summary>The screen manager of the game on this thread, or null when the scene has none.</summary>
    public static ScreenManager? instance => Instances.Get();

    /// <summary>Raised after every change with the new screen.</summary>
    public event Action<Screen>? ScreenChanged;

    /// <summary>Goes to <paramref name="currentScreen"/> from <see cref="lastScreen"/>.</summary>
    public void ChangeScreen(Screen currentScreen)
    {
        if (hud is not null)
            Apply(hud, lastScreen, currentScreen);

        // With no shop to go to, the offer stays on screen and remains the screen to come back to.
        if (currentScreen != Screen.SHOP || lastScreen != Screen.FAIL)
            lastScreen = currentScreen;
        ScreenChanged?.Invoke(currentScreen);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static void Apply(GameHud hud, Screen from, Screen to)
    {
        switch (to)
        {
            case Screen.FAIL:
                hud.outOfMovesPanel.shortNote.Visible = false;
                if (!hud.outOfMovesPanel.popup.IsOpen)
                    hud.outOfMovesPanel.popup.Show();
                break;
            case Screen.GAME when from == Screen.FAIL:
                hud.outOfMovesPanel.popup.Hide();
                break;
            case Screen.SHOP when from == Screen.FAIL:
                // No shop in this build: the offer stays open and says why the coins did not go through.
                hud.outOfMovesPanel.shortNote.Visible = true;
                break;
            case Screen.FINISH when from == Screen.GAME:
                hud.winPanel.popup.Show();
                break;
            case Screen.FINISH when from is Screen.FAIL or Screen.HEART or Screen.WIN_STREAK:
                hud.outOfMovesPanel.popup.Hide(skipAnimation: true);
                hud.lossPanel.popup.Show();
                break;
        }
    }
}
