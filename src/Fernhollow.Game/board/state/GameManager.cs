using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// Holds the flags the state machines and the input rely on, places the center stack, and starts the level on its
/// first frame.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Stored key set to 1 once the no-ads purchase is owned.</summary>
    public const string NoAdsKey = "NOADS";

    // With no banner under the board the center stack sits one step closer to the player.
    private static readonly Vector3 NoBannerPosition = new(0f, 0f, -2f);
    private static readonly Vector3 BannerPosition = new(0f, 0f, -1f);

    // The marker line floats just above the floor under the center stack.
    private const float DashLineRaise = 0.05f;

    private static readonly PerGameSlot<GameManager> Instances = new();

    /// <summary>The player holds or has just released the center stack; cleared when it lands or is sent back.</summary>
    public bool IsCenterObjectDragging;

    /// <summary>The level is over: no more input.</summary>
    public bool IsGameFinished;

    /// <summary>Continuous throwing: the next center stack is made as soon as a thrown one lands.</summary>
    public bool IsContinuous;

    /// <summary>Merges use the fast insertion.</summary>
    public bool hasFasterAnimation;

    /// <summary>Local position of a new center stack.</summary>
    public Vector3 centerObjectInitialPosition = BannerPosition;

    /// <summary>The marker line under the center stack.</summary>
    public GameObject? centerDashObject;

    /// <summary>Blocks shared by a combo of rank 3.</summary>
    public int SharingCountAfterCombo = 5;

    /// <summary>Extra blocks per combo rank above 3.</summary>
    public int SharingStepCountBetweenComboLevels = 3;

    /// <summary>The cached parameter tree.</summary>
    public GameParameterDatas? gameParameterDatas;

    /// <summary>The game manager of the game on this thread, or null when the scene has none.</summary>
    public static GameManager? instance => Instances.Get();

    /// <summary>True when the player may pick up the center stack: the board is ready, moves are left and the level runs.</summary>
    public bool CanIDrag() =>
        GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady
        && MoveCounter.MovesCount > 0
        && !IsGameFinished;

    /// <summary>The no-ads purchase moves the center stack, its marker line and its return point to the no-banner position.</summary>
    public void SetCenterObjectNewPositionWithNoAds()
    {
        centerObjectInitialPosition = NoBannerPosition;
        if (centerDashObject is not null)
            centerDashObject.Transform.LocalPosition = NoBannerPosition + new Vector3(0f, DashLineRaise, 0f);
        if (InteractionController.instance is { } input)
            input.RelocationPosition = NoBannerPosition;
        if (StackSlotManager.Instance?.GetActiveMultiObjectController() is { } active)
            active.Transform.LocalPosition = NoBannerPosition;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        gameParameterDatas = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        centerObjectInitialPosition = CenterPosition();
        centerDashObject ??= BoardArt.DashLine(Transform);
        centerDashObject.Transform.LocalPosition = centerObjectInitialPosition + new Vector3(0f, DashLineRaise, 0f);
        IsContinuous = gameParameterDatas?.gameMechanicParameters.isContinuousThrowing ?? false;
        hasFasterAnimation = gameParameterDatas?.animationParameters.hasFasterAnimation ?? false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var data = GameDataManager.instance;
        var levelsWon = CanvasController.instance?.currentLevel ?? 0;
        if ((gameParameterDatas?.heartParameters.hasHeart ?? false) && levelsWon != 0 && data is { isFirstSession: true })
        {
            BoardHooks.Shell?.ShowHomeScreen();
            return;
        }

        if (data is not null)
            data.isFirstSession = false;
        EventManager.instance?.GameStarted();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    // The banner shows from a tuned level on; without it (or with no-ads bought) the stack sits lower on the screen.
    private Vector3 CenterPosition()
    {
        if (Prefs.GetInt(NoAdsKey) == 1)
            return NoBannerPosition;
        var playerLevel = (CanvasController.instance?.currentLevel ?? 0) + 1;
        var bannerFrom = gameParameterDatas?.smootherStartParameters.showableBannerMinLevel ?? 0;
        return playerLevel < bannerFrom ? NoBannerPosition : BannerPosition;
    }
}
