using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// The game screen's widgets, built by <see cref="GameHudBuilder"/>: the header with the moves counter and the goal row,
/// the level ribbon, the merge meter, the combo label and the three popups.
/// </summary>
public sealed class GameHud : Component
{
    private static readonly PerGameSlot<GameHud> Instances = new();

    /// <summary>The game screen of the game on this thread, or null when the scene has none.</summary>
    public static GameHud? instance => Instances.Get();

    /// <summary>The header panel (moves and goals); slides in when the level starts.</summary>
    public GameObject header = null!;

    /// <summary>The remaining moves.</summary>
    public UiText movesText = null!;

    /// <summary>Parent of the goal tiles.</summary>
    public GameObject goalGrid = null!;

    /// <summary>The ribbon under the header with the level's name.</summary>
    public GameObject levelRibbon = null!;

    /// <summary>"Level N".</summary>
    public UiText levelText = null!;

    /// <summary>The merge meter; shown while its fill moves.</summary>
    public GameObject mergeMeter = null!;

    /// <summary>The merge meter's fill.</summary>
    public UiImage mergeFill = null!;

    /// <summary>The combo label in the middle of the screen.</summary>
    public UiText rankText = null!;

    /// <summary>Opens the in-game menu.</summary>
    public UiButton menuButton = null!;

    /// <summary>The coin balance on the game screen.</summary>
    public GameObject coinCounter = null!;

    /// <summary>The coin balance's amount.</summary>
    public UiText coinText = null!;

    /// <summary>The debug level buttons (next, back, win, fail), shown only while they are enabled.</summary>
    public GameObject levelButtons = null!;

    /// <summary>Debug: the next level.</summary>
    public UiButton debugNextButton = null!;

    /// <summary>Debug: the level before.</summary>
    public UiButton debugBackButton = null!;

    /// <summary>Debug: win now.</summary>
    public UiButton debugWinButton = null!;

    /// <summary>Debug: lose now.</summary>
    public UiButton debugFailButton = null!;

    /// <summary>The banner at the start of a hard level.</summary>
    public HardLevelBanner hardLevelBanner = null!;

    /// <summary>Confetti and flying coins over the popups.</summary>
    public Celebration celebration = null!;

    /// <summary>The in-game menu.</summary>
    public PauseMenuPanel pauseMenu = null!;

    /// <summary>The canvas the popups are built on, above the game screen.</summary>
    public Transform popupCanvas = null!;

    /// <summary>The question before the game closes (shown from home).</summary>
    public QuitConfirmPanel quitConfirm = null!;

    /// <summary>Level complete.</summary>
    public WinPanel winPanel = null!;

    /// <summary>Out of moves: continue for coins or give up.</summary>
    public OutOfMovesPanel outOfMovesPanel = null!;

    /// <summary>Level failed.</summary>
    public LossPanel lossPanel = null!;

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
