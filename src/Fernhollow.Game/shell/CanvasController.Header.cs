using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Shell;

/// <summary>The screen controller's part in the level start: the header slides in with the level's name.</summary>
public partial class CanvasController : IGameShell
{
    private const float HeaderSlideDuration = 0.45f;
    private const float HeaderSlideDistance = 260f;

    /// <summary>Show the level's name in the game screen.</summary>
    public bool hasLevelInfo = true;

    /// <summary>Show the coin balance in the game screen.</summary>
    public bool hasCurrency = true;

    /// <summary>The banner at the start of a hard level.</summary>
    public Hud.HardLevelBanner? hardLevelBanner;

    /// <summary>The header panel with the moves and the goals.</summary>
    public UiRect? headerPanel;

    /// <summary>The level ribbon under the header.</summary>
    public UiRect? levelRibbon;

    /// <summary>"Level N" on the ribbon.</summary>
    public UiText? levelText;

    /// <inheritdoc />
    public void StartHeaderAnimation()
    {
        if (levelText is not null)
        {
            levelText.Text = string.Create(CultureInfo.InvariantCulture, $"Level {currentLevel + 1}");
            levelRibbon?.GameObject.SetActive(hasLevelInfo);
        }

        ShellHooks.Analytics?.GameStarted();
        SlideIn(headerPanel, 0f);
        SlideIn(levelRibbon, 0.12f);
        if (menuButton is not null)
            menuButton.Interactable = true;
        if (IsHardLevel())
            hardLevelBanner?.Play(HeaderSlideDuration + 0.15f);
    }

    // A hard level is announced only while hard levels are on.
    private bool IsHardLevel()
    {
        var parameters = gameParameterDatas;
        var on = parameters is not null && (parameters.levelParameters.hasHardLevels || parameters.namingParameters.hasHardLevels);
        return on && (Data.LevelManager.instance?.CurrentGridLevel?.levelData.IsHardLevel ?? false);
    }

    /// <inheritdoc />
    /// <remarks>A run opened on a chosen level goes straight into it instead.</remarks>
    public void ShowHomeScreen()
    {
        if (!LevelSession.Current.Practice)
        {
            ScreenManager.instance?.ChangeScreen(Screen.HOME);
            return;
        }

        if (GameDataManager.instance is { } data)
            data.isFirstSession = false;
        EventManager.instance?.GameStarted();
    }

    /// <inheritdoc />
    public void AnnounceCompletedQuests() => Progression.Ui.QuestController.Instance?.AnnounceCompletedQuests();

    // The panel drops in from above the screen to its authored place.
    private static void SlideIn(UiRect? panel, float delay)
    {
        if (panel is null)
            return;
        var home = panel.AnchoredPosition;
        panel.AnchoredPosition = home + new Vector2(0f, HeaderSlideDistance);
        Tweens.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, home, HeaderSlideDuration)
            .SetEase(Ease.OutBack)
            .SetDelay(delay)
            .SetTarget(panel.Transform);
    }
}
