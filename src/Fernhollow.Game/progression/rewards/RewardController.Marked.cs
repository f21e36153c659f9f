using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Progression.Rewards;

public sealed partial class RewardController
{
    /// <summary>True when the stored mark <paramref name="markKey"/> says its reward was given.</summary>
    public static bool IsMarked(string markKey) => Prefs.GetInt(markKey) == 1;

    /// <summary>
    /// Gives <paramref name="rewards"/> unless the stored mark <paramref name="markKey"/> is set, sets the mark in the
    /// same write and saves at once. Returns false (giving nothing) when the mark was already set.
    /// </summary>
    public bool GiveMarked(string markKey, IEnumerable<RewardBase> rewards, string placementType)
    {
        if (IsMarked(markKey))
            return false;
        var list = rewards.ToList();
        Apply(list, placementType);
        Prefs.SetInt(markKey, 1);
        Prefs.Save();
        Announce(list, placementType);
        return true;
    }
}
