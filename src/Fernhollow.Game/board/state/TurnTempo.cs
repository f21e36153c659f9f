using Fernhollow.Engine;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// Hurries a turn that keeps the player waiting: once the board has been busy for the authored long-turn time since the
/// throw, the turn's chained steps (jumps and insertions, the flights of tens, the leftover's highlight, combos and the
/// board's moves) speed up, reaching the authored speed-up over two seconds, and merges take the faster insertion.
/// The next turn starts at the usual pace.
/// </summary>
public sealed class TurnTempo : Component
{
    // The speed-up grows over this many game seconds, so the change of pace is not a jolt.
    private const float RampSeconds = 2f;

    private static readonly PerGameSlot<TurnTempo> Instances = new();

    private double? busySince;
    private EventManager? events;

    /// <summary>The tempo of the game on this thread, or null when the scene has none.</summary>
    public static TurnTempo? Instance => Instances.Get();

    /// <summary>How many times faster than usual the turn's steps run now: 1 until the turn has run long.</summary>
    public static float Speed => Instance?.CurrentSpeed() ?? 1f;

    /// <summary>True once the running turn has run long and its steps are hurried.</summary>
    public static bool IsHurrying => Speed > 1f;

    /// <summary>The game seconds a step of <paramref name="seconds"/> at the usual pace takes now.</summary>
    public static float Scale(float seconds) => seconds / Speed;

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        events = EventManager.instance;
        if (events is not null)
            events.OnThrowingEvent += OnThrow;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (events is not null)
            events.OnThrowingEvent -= OnThrow;
        events = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The last move's chain counts too: the game is already decided then, but the player still watches the board.
        if (TurnWatchdog.IsBoardSettled())
            busySince = null;
        else
            busySince ??= EngineServices.Current.Clock.Time;
    }

    // A throw onto a settled board starts a turn, even when it comes in the very step the previous turn ended (before
    // any frame could see the board waiting); a throw while merges still run belongs to the running turn.
    private void OnThrow(float x)
    {
        if (GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady && StackSlotManager.Instance is { SequenceControllerCount: <= 1 })
            busySince = EngineServices.Current.Clock.Time;
    }

    private float CurrentSpeed()
    {
        if (busySince is not { } since || GameParameterManager.instance?.currentGameParameters.gameParameterDatas.animationParameters is not { } tuning)
            return 1f;
        var over = EngineServices.Current.Clock.Time - since - tuning.longTurnSeconds;
        return over <= 0 ? 1f : 1f + (tuning.longTurnSpeedUp - 1f) * (float)Math.Min(1.0, over / RampSeconds);
    }
}
