namespace Fernhollow.Game.Progression.Profiles;

/// <summary>
/// The one message the player gets when a damaged profile file was set aside: raised by the file reader, shown once
/// by the notice banner, then cleared.
/// </summary>
public static class ProfileNotice
{
    /// <summary>The text shown to the player.</summary>
    public const string PlayerText = "Your league profile could not be read, so a fresh one was started. The old file was kept aside.";

    private static readonly PerGameSlot<Holder> Pending = new();

    /// <summary>True while a notice waits to be shown.</summary>
    public static bool HasPending => Pending.Get()?.Detail is not null;

    /// <summary>The logged detail of the waiting notice, or null.</summary>
    public static string? Detail => Pending.Get()?.Detail;

    /// <summary>Records that a profile was started afresh.</summary>
    public static void Raise(string detail) => Pending.GetOrCreate(() => new Holder()).Detail ??= detail;

    /// <summary>Takes the waiting notice: true once per notice.</summary>
    public static bool Take()
    {
        if (Pending.Get() is not { Detail: not null } holder)
            return false;
        holder.Detail = null;
        return true;
    }

    private sealed class Holder
    {
        public string? Detail;
    }
}
