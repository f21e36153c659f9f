using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tools;

/// <summary>
/// The boosters the debug page forces available, for this run only: a forced booster shows 100 free uses, and
/// nothing about it is stored, so the player's inventory, price and introduction are untouched and come back as they
/// were once the switch is off.
/// </summary>
public static class DebugBoosterGrants
{
    private static readonly PerGameSlot<HashSet<PowerUpType>> Forced = new();

    /// <summary>True while <paramref name="kind"/> is forced available.</summary>
    public static bool IsForced(PowerUpType kind) => Forced.Get()?.Contains(kind) ?? false;

    /// <summary>Forces <paramref name="kind"/> available (true) or gives it back to the player's own state.</summary>
    public static void Set(PowerUpType kind, bool forced)
    {
        var set = Forced.GetOrCreate(() => []);
        if (forced)
            set.Add(kind);
        else
            set.Remove(kind);
    }
}
