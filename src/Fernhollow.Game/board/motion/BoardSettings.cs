using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The tuning switches and speeds the cells and motions read, in one place.</summary>
public static class BoardSettings
{
    private static readonly PerGameSlot<ISpeedSettings> SpeedSlot = new();

    /// <summary>The speed manager of the current game; the creation defaults while none is installed.</summary>
    public static ISpeedSettings Speeds
    {
        get => SpeedSlot.Get() ?? DefaultSpeedSettings.Instance;
        set => SpeedSlot.Set(value);
    }

    /// <summary>The alternative ("fixed") animation set is on.</summary>
    public static bool HasFixedAnimation => Parameters?.animationParameters.hasFixedAnimation ?? false;

    /// <summary>The new visual style is on.</summary>
    public static bool HasNewVisual => Parameters?.visualParameters.hasNewVisual ?? false;

    /// <summary>The pool generator deals the stacks.</summary>
    public static bool HasNewPossibility => Parameters?.possibilityParameters.hasNewPossibility ?? false;

    private static GameParameterDatas? Parameters => GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
}
