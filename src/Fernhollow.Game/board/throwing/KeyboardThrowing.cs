using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>Keyboard play: Left and Right move the center stack one row, Space or Enter throws it.</summary>
public sealed class KeyboardThrowing : Component
{
    /// <inheritdoc />
    protected override void Update()
    {
        var throwing = InteractionController.instance;
        if (throwing is null || !throwing.IsClickable())
            return;
        var input = EngineServices.Current.Input;
        if (input.GetKeyDown(Key.Left))
            throwing.StepStack(-1);
        else if (input.GetKeyDown(Key.Right))
            throwing.StepStack(1);
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
            throwing.ReleaseByKey();
    }
}
