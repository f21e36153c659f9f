using Fernhollow.Engine;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Shell.Home;

/// <summary>
/// Finds the level definition a map node stands for, with the level sequence's wrap rule. An index still past the
/// authored levels plays from the start of the list again; that is reported once per game, not on every map refresh.
/// </summary>
internal static class LevelDefinitionLookup
{
    private static readonly PerGameSlot<object> Reported = new();

    /// <summary>The definition index of node level <paramref name="gridLevel"/> (1-based) with the wrap rule of <paramref name="screen"/>.</summary>
    public static int DefinitionIndex(int gridLevel, CanvasController screen)
    {
        var index = gridLevel - 1;
        return index > screen.maxLevel ? gridLevel + screen.loopStartLevel - screen.maxLevel - 2 : index;
    }

    /// <summary>True when the node for <paramref name="gridLevel"/> is a hard level and hard levels are on.</summary>
    public static bool IsHard(int gridLevel, CanvasController screen)
    {
        if (gridLevel == 0 || LevelManager.instance is not { } levels)
            return false;
        var parameters = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        if (parameters is null || !(parameters.levelParameters.hasHardLevels || parameters.namingParameters.hasHardLevels))
            return false;
        var list = parameters.levelParameters.hasFixedLevels ? levels.FixedLevels : levels.GridLevels;
        if (list.Count == 0)
            return false;
        var index = DefinitionIndex(gridLevel, screen);
        if (index < 0 || index >= list.Count)
            index = Wrap(index, list.Count);
        return list[index].levelData.IsHardLevel;
    }

    private static int Wrap(int index, int count)
    {
        var wrapped = ((index % count) + count) % count;
        if (Reported.Get() is null)
        {
            Reported.Set(new object());
            Log.Warning($"The level map reaches level index {index}, past the {count} authored levels; it shows the levels from the start of the list again.");
        }

        return wrapped;
    }
}
