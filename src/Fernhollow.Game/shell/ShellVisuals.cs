using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Shell;

/// <summary>Which of the two visual styles the screens use, from the tuning.</summary>
internal static class ShellVisuals
{
    /// <summary>True with the new visuals.</summary>
    public static bool HasNewVisual => GameParameterManager.instance?.currentGameParameters.gameParameterDatas.visualParameters.hasNewVisual ?? false;
}
