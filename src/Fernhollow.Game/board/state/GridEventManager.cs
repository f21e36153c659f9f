using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// The board's event hub: the board's routines raise its events here and the board state machine runs the next step
/// synchronously inside the raise. An event nobody listens to is skipped.
/// </summary>
public sealed class GridEventManager : Component
{
    private static readonly PerGameSlot<GridEventManager> Instances = new();

    /// <summary>The hub of the game on this thread, or null when the scene has none.</summary>
    public static GridEventManager? instance => Instances.Get();

    /// <summary>The board is to be built.</summary>
    public event Action? OnGridInitializing;

    /// <summary>The board is to be refilled.</summary>
    public event Action? OnGridFilling;

    /// <summary>The board is ready for a throw.</summary>
    public event Action? OnGridReady;

    /// <summary>The board is to be checked after a turn.</summary>
    public event Action? OnGridControl;

    /// <summary>The board is to move one step away from the player.</summary>
    public event Action? OnGridMovingUp;

    /// <summary>Raises <see cref="OnGridInitializing"/>.</summary>
    public void GridInitializing() => OnGridInitializing?.Invoke();

    /// <summary>Raises <see cref="OnGridFilling"/>.</summary>
    public void GridFilling() => OnGridFilling?.Invoke();

    /// <summary>Raises <see cref="OnGridReady"/>.</summary>
    public void GridReady() => OnGridReady?.Invoke();

    /// <summary>Raises <see cref="OnGridControl"/>.</summary>
    public void GridControl() => OnGridControl?.Invoke();

    /// <summary>Raises <see cref="OnGridMovingUp"/>.</summary>
    public void GridMovingUp() => OnGridMovingUp?.Invoke();

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
