using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board.Motion;

/// <summary>Installs the motion service of the game: the enhanced handler with the fixed-animation switch on, else the classic one.</summary>
public sealed class MovementManager : Component
{
    private static readonly PerGameSlot<IObjectMovement> Slot = new();

    /// <summary>The motion service of the current game, or null before a movement manager was created.</summary>
    public static IObjectMovement? instance
    {
        get => Slot.Get();
        set => Slot.Set(value);
    }

    /// <inheritdoc />
    protected override void Awake() =>
        instance = BoardSettings.HasFixedAnimation ? new EnhancedObjectMovementHandler() : new SimpleInterpolationObjectMovementHandler();
}
