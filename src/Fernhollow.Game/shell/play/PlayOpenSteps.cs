using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Shell.Play;

/// <summary>Routes that let the headless player throw in the window, to look at the board in the middle of play.</summary>
public static class PlayOpenSteps
{
    /// <summary>The headless player throws from the seed until a turn has run long and hurries.</summary>
    public static IEnumerator LongTurn()
    {
        yield return OpenSteps.InLevel();
        var bot = new GameObject(nameof(PlayBot)).AddComponent<PlayBot>();
        bot.picker = new ThrowPicker([], seed: 1);
        bot.ThrowWaitingStack();
        yield return Wait.Until(() => TurnTempo.IsHurrying || bot.IsOver, "a turn that runs long");
    }
}
