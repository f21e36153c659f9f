using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>The player's star total, stored under "StarCount"; it feeds the leagues.</summary>
public static class StarBank
{
    /// <summary>Preference key of the star total.</summary>
    public const string StarCountKey = "StarCount";

    private static readonly PerGameSlot<Action<int>> ChangedSlot = new();

    /// <summary>The stored total; never below 0.</summary>
    public static int StarCount
    {
        get => Math.Max(0, Prefs.GetInt(StarCountKey));
        set
        {
            Prefs.SetInt(StarCountKey, Math.Max(0, value));
            ChangedSlot.Get()?.Invoke(StarCount);
        }
    }

    /// <summary>Runs <paramref name="handler"/> with the new total after every change in this game.</summary>
    public static void OnChanged(Action<int> handler) => ChangedSlot.Set((ChangedSlot.Get() ?? (_ => { })) + handler);

    /// <summary>Removes a handler added by <see cref="OnChanged"/>.</summary>
    public static void RemoveOnChanged(Action<int> handler) => ChangedSlot.Set(ChangedSlot.Get() - handler);
}
