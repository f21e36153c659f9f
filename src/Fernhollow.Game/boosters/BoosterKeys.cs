using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Boosters;

/// <summary>Keyboard play of the bar: keys 1 to 4 press the bar's buttons, Escape puts an armed booster away.</summary>
public sealed class BoosterKeys : Component
{
    private static readonly Key[] BarKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    /// <inheritdoc />
    protected override void Update()
    {
        if (PowerupManager.instance is not { } bar)
            return;
        var input = EngineServices.Current.Input;
        for (var i = 0; i < BarKeys.Length; i++)
        {
            if (input.GetKeyDown(BarKeys[i]))
                bar.Press(i);
        }

        // Where the screens are up, Escape is their back key, which puts an armed booster away before anything else.
        if (input.GetKeyDown(Key.Escape) && ScreenManager.instance is null)
            bar.CancelArmed();
    }
}
